/*
 * Lists the clips as recipes that pair a name and a loudness with a function to synthesise the
 * sound. Building the list makes no sound: the work happens when a recipe's Record is called,
 * which seeds a generator, runs the instrument and converts its signal to a recording. Within a
 * clip one generator feeds each step in turn, so adding or moving a random draw changes all that
 * follows it.
 */
using Brasswake.BakeSound.Audio;

namespace Brasswake.BakeSound.Effects;

/// <summary>Every synthesised clip, with its loudness. Each has a seed of its own, so baking again changes nothing.</summary>
internal static class EffectCatalogue
{
    /// <summary>
    /// These levels are in LUFS, so nearer to zero is louder: Overwhelming is 16 dB above Tick.
    /// </summary>
    private const double Tick = -31;
    private const double Bell = -24;
    private const double Engine = -23;
    private const double Gunfire = -21;
    private const double Explosion = -19;
    private const double Overwhelming = -15;

    public static IReadOnlyList<Recipe> Recipes { get; } =
    [
        Effect("Button", Tick, Instruments.Button),
        Effect("Click", Tick, Instruments.Click),
        Effect("Select", Tick, Instruments.Select),
        Effect("End", Bell, Instruments.End),
        Effect("EngineFighter", Engine, random => Engines.Propellers(random, engines: 1, frequency: 104)),
        Effect("EngineBomber", Engine, random => Engines.Propellers(random, engines: 2, frequency: 78)),
        Effect("EngineHeavyBomber", Engine, random => Engines.Propellers(random, engines: 4, frequency: 61)),
        Effect("EngineJet", Engine, Engines.Jet),
        Effect("StrafeMachineGuns", Gunfire, random => Guns.Strafe(random, roundsPerSecond: 14, calibre: 0.9)),
        Effect("StrafeCannon", Gunfire, random => Guns.Strafe(random, roundsPerSecond: 8.5, calibre: 1.7)),
        Effect("Bomb1", Explosion, random => Explosions.Bomb(random, size: 0.7).Dropped(random)),
        Effect("Bomb2", Explosion, random => Explosions.Bomb(random, size: 0.85).Dropped(random)),
        Effect("Bomb3", Explosion, random => Explosions.Bomb(random, size: 1).Dropped(random)),
        Effect("Bomb4", Explosion, random => Explosions.Bomb(random, size: 1.15).Dropped(random)),
        Effect("Kamikaze", Explosion, Explosions.Kamikaze),
        Effect("Nuclear", Overwhelming, random => Explosions.Nuclear(random).Dropped(random)),
        Effect("NavalGunsLight", Gunfire, random => Guns.Salvo(random, size: 0.5, 0, 0.14, 0.8, 0.97, 1.6, 1.71)),
        Effect("NavalGunsHeavy", Explosion, random => Guns.Salvo(random, size: 1.3, 0, 0.11, 0.27, 1.25, 1.4)),
        Effect("Torpedo", Gunfire, Guns.Torpedo),
        Effect("Bombardment", Explosion, Guns.Bombardment),
        Effect("Sinking", Explosion, Explosions.Sinking),
        Effect("GroundCombat", Gunfire, Guns.GroundCombat),
        Effect("Flak", Gunfire, Guns.Flak),
    ];

    /// <summary>
    /// The seed is the sum of the name's character codes, so End gives 69 + 110 + 100 = 279.
    /// Renaming a clip therefore changes its sound. The generator is created inside the lambda, so
    /// calling Record again repeats the same clip.
    /// </summary>
    private static Recipe Effect(string name, double loudness, Func<Random, Signal> synthesise) =>
        new(name, loudness, () => synthesise(new Random(name.Sum(letter => letter))).ToRecording());
}

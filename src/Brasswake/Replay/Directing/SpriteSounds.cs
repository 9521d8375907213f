/*
 * Picks clips by an aircraft's drawn airframe, its weapon calibre or a warship's class.
 */
using Brasswake.Art.Aircraft;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Platform.Sound;

namespace Brasswake.Replay.Directing;

/// <summary>What each aircraft and warship sounds like.</summary>
internal static class SpriteSounds
{
    public const Clip BombardSound = Clip.Bombardment;
    public const Clip DeathSound = Clip.Sinking;

    private const float CannonCalibre = 20;

    /// <summary>
    /// The first match wins, so a jet gets the jet clip whatever its nose or nacelles. Without a
    /// nose engine, a nacelle count of 1 gives the bomber and any other count the heavy bomber.
    /// </summary>
    public static Clip EngineSound(AircraftType type) => AircraftPictures.Designs[type.DictionaryIndex].Airframe switch
    {
        { Engine: EngineKind.Jet } => Clip.EngineJet,
        { HasNoseEngine: true } => Clip.EngineFighter,
        { Nacelles.Count: 1 } => Clip.EngineBomber,
        _ => Clip.EngineHeavyBomber,
    };

    /// <summary>
    /// The limit is inclusive: 20 gives cannon, 12.7 machine guns.
    /// </summary>
    public static Clip StrafeSound(AircraftType type) =>
        type.MaxWeaponCalibre >= CannonCalibre ? Clip.StrafeCannon : Clip.StrafeMachineGuns;

    public static Clip AttackSound(WarshipType type) => type.Class switch
    {
        WarshipType.SUBMARINE => Clip.Torpedo,
        WarshipType.BATTLESHIP or WarshipType.BATTLECRUISER or WarshipType.CRUISER => Clip.NavalGunsHeavy,
        _ => Clip.NavalGunsLight,
    };
}

/*
 * Runs an ActionDisplay frame by frame with no window, from records that the static helpers build.
 * Play sorts the records into the display and starts it; Wait and WaitFor then move it on in steps
 * of Frame. Time passes only through those steps, and the random numbers start from fixed seeds,
 * so a scene can be repeated.
 */
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn.Reports;
using Brasswake.Platform.Sound;
using Brasswake.Replay.Directing;

namespace Brasswake.Tests.Fixtures;

/// <summary>A replay without a picture, and the records to play on it.</summary>
internal sealed class ReplayDriver : IDisposable
{
    /// <summary>Exact in binary, so that scenes end on a known frame.</summary>
    public const float Frame = 1f / 32;

    public ReplayDriver(params object[] records)
    {
        // The sound and the display draw from this one sequence, so an extra draw by either shifts
        // what the other gets.
        var random = new GameRandom(7);
        Audio = new ReplayAudio(new SoundDevice(), random);
        Display = new ActionDisplay(Audio, random, GameLog.Off);
        Play(records);
    }

    public ReplayAudio Audio { get; }

    public ActionDisplay Display { get; }

    /// <summary>
    /// A source whose current playback is null is left out by OfType.
    /// </summary>
    public IEnumerable<Playback> Effects => Audio.FXAudio.Select(source => source.Current).OfType<Playback>();

    public static ActionDisplaySquadron Squadron(
        int role, int team, int fate = ActionDisplaySquadron.FATE_SUCCESS, string type = "D3A1 Val") =>
        new(AircraftDictionary.AcType.First(row => row.Name == type), 0, 12, role, team, fate);

    public static ActionDisplayDivision Division(int role, int team = Teams.ALLIED, int guns = 0) =>
        new(10_000, 50, guns, role, team, 0, DivisionDictionary.DvnType[team == Teams.AXIS ? 1 : 6]);

    public static ActionDisplayTaskForce TaskForce(
        int team, Ship[] ships, bool attack = false, bool bombard = false, bool raid = false) =>
        new(ships, attack, bombard, team, 0, raid);

    /// <summary>
    /// Takes the last catalogue row of the class, so the ship depends on the catalogue's order.
    /// </summary>
    public static Ship Ship(int shipClass = WarshipType.DESTROYER) =>
        new(ShipDictionary.ShType.Last(row => row.Class == shipClass), null, "");

    public void Play(params object[] records)
    {
        // Ends a replay still running before its records are replaced, so a driver can play
        // several in turn. Records are then picked out by type, and keep their order only within
        // their own kind.
        Display.EndActionDisplay();
        Display.DisplaySqn = [.. records.OfType<ActionDisplaySquadron>()];
        Display.DisplayDvn = [.. records.OfType<ActionDisplayDivision>()];
        Display.DisplayTf = [.. records.OfType<ActionDisplayTaskForce>()];
        Display.Play();
    }

    public void Wait(float seconds)
    {
        // Rounds up to whole frames: 0.05 seconds takes two steps, or 0.0625 seconds, since one
        // step reaches only 0.03125.
        for (float waited = 0; waited < seconds; waited += Frame)
        {
            Display.StepReplay(Frame);
        }
    }

    /// <summary>Steps until something has happened, which it must before the replay ends.</summary>
    public void WaitFor(Func<bool> happened)
    {
        while (!happened())
        {
            Assert.True(Display.Playing, "The replay ended first.");
            Display.StepReplay(Frame);
        }
    }

    /// <summary>Brings the aircraft on stage and gives the first a known seed.</summary>
    public ActionDisplayAircraft Launch(int seed)
    {
        // One frame must pass before there are aircraft to take. The seed is set after
        // InitialiseAircraft, so that the caller's value is the one that stays.
        Wait(Frame);
        ActionDisplayAircraft aircraft = Display.Aircraft.First();
        aircraft.InitialiseAircraft(new GameRandom(0));
        aircraft.RandomSeed = seed;
        return aircraft;
    }

    public void Dispose() => Audio.Dispose();
}

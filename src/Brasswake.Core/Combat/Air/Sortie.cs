using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air;

/// <summary>
/// One squadron's part in the air phase, whether it flies or stays at its base. What it loses in the air is only counted
/// here, and leaves the squadron when the phase ends.
/// </summary>
internal sealed class Sortie(GameLogic game, Squadron squadron)
{
    /// <summary>The replay shows a squadron as lost once more than this share of it has been shot down.</summary>
    private const float CripplingLosses = 0.75f;

    private const float ExposureAloft = 0.4f;
    private const float ExposureParked = 1.3f;

    public Squadron Squadron => squadron;

    public string Name => squadron.Name;

    public int Team => squadron.Team;

    public AircraftType Type => squadron.Type;

    /// <summary>Where the squadron is now: over its target, if it has a mission.</summary>
    public Location Location => squadron.Location;

    public Location homeBase { get; } = squadron.Location;

    public int turnAircraftLosses { get; set; }

    /// <summary>The aircraft that it has not lost.</summary>
    public int Flying => squadron.Strength - turnAircraftLosses;

    /// <summary>It has aircraft left, and has not broken off.</summary>
    public bool CanFight => Flying > 0 && !squadron.Grounded;

    /// <summary>How hard an attack on its airfield hits it. With an order that still stands, it is taken to be up.</summary>
    public float Exposure => squadron is { Order: not null, Grounded: false } ? ExposureAloft : ExposureParked;

    public AAR Report => game.ReportAt(Location);

    public string Side => squadron.Side;

    public string EnemySide => squadron.EnemySide;

    /// <summary>Attacks another squadron, each with all that it has flying.</summary>
    public void Attack(float retreatThreshold, Sortie enemy, float enemyHandicap, float enemyRetreatThreshold, int category)
    {
        var attacker = new Duellist(squadron, Flying, handicap: 1, retreatThreshold);
        var defender = new Duellist(enemy.Squadron, enemy.Flying, enemyHandicap, enemyRetreatThreshold);
        game.AirCombat(attacker, defender, category);
        turnAircraftLosses += attacker.Losses;
        enemy.turnAircraftLosses += defender.Losses;
    }

    /// <summary>Flies through a barrage that hits with one shot in so many. Returns its losses, which are half at most.</summary>
    public int TakeFlak(int shots, int shotsPerHit)
    {
        GameRandom random = game.Random;
        int hits = 0;
        for (int shot = 0; shot < shots; shot++)
        {
            hits += random.OneIn(shotsPerHit) ? 1 : 0;
        }

        int lost = Math.Min(hits, Flying / 2);
        turnAircraftLosses += lost;
        return lost;
    }

    public string DescribeFlak(int lost) => $"{lost}x {Type.Name} are destroyed by flak";

    /// <summary>Reports the start of an attack on ships, and what their flak has cost.</summary>
    public void AnnounceAttack(string line, int flakLosses)
    {
        Write(line);
        if (flakLosses > 0)
        {
            Write(DescribeFlak(flakLosses));
        }
    }

    /// <summary>Adds a line about its mission to the report.</summary>
    public void Write(string line) => Report.AddLogLine(line, AAR.CATEGORY_STRIKE);

    public void Narrate(string sentence) => Report.HistoryString.Add(sentence);

    /// <summary>Shows it in the replay with the fate given, unless it has been crippled.</summary>
    public void Record(int role, int fate = ActionDisplaySquadron.FATE_SUCCESS)
    {
        bool crippled = turnAircraftLosses > CripplingLosses * squadron.Strength;
        Report.AddInvolvedSquadron(squadron, squadron.Index, role, crippled ? ActionDisplaySquadron.FATE_LOSS : fate);
    }

    /// <summary>Shows it in the replay as having got through, whatever that cost.</summary>
    public void RecordSuccess(int role) =>
        Report.AddInvolvedSquadron(squadron, squadron.Index, role, ActionDisplaySquadron.FATE_SUCCESS);
}

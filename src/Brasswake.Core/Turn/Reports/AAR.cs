using System.Text;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Turn.Reports;

/// <summary>The after-action report of one location for one turn. The first index of every counter is the side.</summary>
public sealed class AAR(GameLog diagnostics)
{
    public const int CATEGORY_CAP = 0;
    public const int CATEGORY_INTERCEPT = 1;
    public const int CATEGORY_STRIKE = 2;
    public const int CATEGORY_NAVALCOMBAT = 3;
    public const int CATEGORY_BOMBARD = 4;
    public const int CATEGORY_GROUNDCOMBAT = 6;
    public const int CATEGORY_ENDTURN = 7;
    public const int CATEGORY_NAVALINTERCEPT = 8;

    private readonly StringBuilder log = new();
    private readonly List<Ship> shipLosses = [];
    private readonly List<ActionDisplaySquadron> squadrons = [];
    private readonly List<ActionDisplayDivision> divisions = [];
    private readonly List<ActionDisplayTaskForce> taskForces = [];
    private int currentCategory = CATEGORY_CAP;

    public int[] InfantryLosses { get; } = [0, 0];

    public int[] ArmourLosses { get; } = [0, 0];

    public int[] GunLosses { get; } = [0, 0];

    /// <summary>By side and catalogue row.</summary>
    public int[,] AircraftLosses { get; } = new int[Teams.Count, AircraftDictionary.AcType.Count];

    /// <summary>By side and catalogue row.</summary>
    public int[,] ShipTypeLosses { get; } = new int[Teams.Count, ShipDictionary.ShType.Count];

    public IReadOnlyList<Ship> ShipLosses => shipLosses;

    public int[] MerchantLosses { get; } = [0, 0];

    public int[] MerchantTonnageLosses { get; } = [0, 0];

    /// <summary>For each side, an indented line for every unit destroyed.</summary>
    public string[] UnitsDestroyed { get; } = ["", ""];

    public IReadOnlyList<ActionDisplaySquadron> InvolvedSquadron => squadrons;

    public IReadOnlyList<ActionDisplayDivision> InvolvedDivision => divisions;

    public IReadOnlyList<ActionDisplayTaskForce> InvolvedTaskForce => taskForces;

    /// <summary>The review stops at this location.</summary>
    public bool Interesting { get; set; }

    /// <summary>The story of the fighting in a few sentences, which may repeat.</summary>
    public List<string> HistoryString { get; } = [];

    public void AddLoss(int team, int infantry, int armour, int guns)
    {
        Interesting |= infantry > 0 || armour > 0 || guns > 0;
        InfantryLosses[team] += infantry;
        ArmourLosses[team] += armour;
        GunLosses[team] += guns;
    }

    public void AddLoss(int team, AircraftType type, int quantity, bool uninteresting)
    {
        Interesting |= quantity > 0 && !uninteresting;
        AircraftLosses[team, type.DictionaryIndex] += quantity;
    }

    /// <summary>Counts a ship against its task force's side, once however often it is booked.</summary>
    public void AddLoss(Ship ship)
    {
        TaskForce owner = ship.TaskForce ?? throw new ArgumentException($"{ship.Name} is in no task force.", nameof(ship));
        Interesting = true;
        if (shipLosses.Contains(ship))
        {
            diagnostics.Info($"{ship.Name} is already among the losses");
            return;
        }

        ShipTypeLosses[owner.Team, ship.Type.DictionaryIndex]++;
        shipLosses.Add(ship);
        AddInvolvedTaskForceLosses(ship, owner.Index);
    }

    public void AddMerchantLoss(int team, int ships, int tonnage)
    {
        Interesting = true;
        MerchantLosses[team] += ships;
        MerchantTonnageLosses[team] += tonnage;
    }

    public void AddDestroyedUnit(string name, int team) => UnitsDestroyed[team] += $"\t{name}\n";

    /// <summary>Closes the line with a full stop unless it ends in "." or ":". A new category opens a new paragraph.</summary>
    public void AddLogLine(string message, int category)
    {
        if (category != currentCategory)
        {
            currentCategory = category;
            log.Append('\n');
        }

        log.Append(message).Append(message is [.., '.' or ':'] ? "\n" : ".\n");
    }

    public string GetLog() => log.ToString();

    /// <summary>An indented line for each kind of loss that the side suffered; "" when it suffered none.</summary>
    public string TeamLosses(int team) => string.Concat(LossLines.Of(this, team));

    public override string ToString() => $"Japan: {TeamLosses(Teams.AXIS)} - Allies: {TeamLosses(Teams.ALLIED)}";

    /// <summary>A squadron has one record for each role, and a loss overrides any other fate.</summary>
    public void AddInvolvedSquadron(Squadron squadron, int index, int role, int fate)
    {
        ActionDisplaySquadron? known = squadrons.Find(record => record.Index == index && record.Role == role);
        if (known is null)
        {
            squadrons.Add(new ActionDisplaySquadron(squadron.Type, index, squadron.Strength, role, squadron.Team, fate));
        }
        else if (fate == ActionDisplaySquadron.FATE_LOSS)
        {
            known.Fate = fate;
        }
    }

    /// <summary>A division has one record for each role.</summary>
    public void AddInvolvedDivision(Division division, int role)
    {
        if (!divisions.Exists(record => record.Index == division.Index && record.Role == role))
        {
            divisions.Add(new ActionDisplayDivision(
                division.Strength, division.Armour, division.Guns, role, division.Team, division.Index, division.Type));
        }
    }

    public void AddInvolvedDivisionLosses(Division division, int men, int armour, int guns)
    {
        foreach (ActionDisplayDivision record in divisions)
        {
            if (record.Index == division.Index)
            {
                record.Losses_Men += men;
                record.Losses_Armour += armour;
                record.Losses_Guns += guns;
            }
        }
    }

    /// <summary>A task force has one record whatever it does. Only its first booking can mark a merchant attack.</summary>
    public void AddInvolvedTaskForce(TaskForce taskForce, int index, bool attack, bool bombard, bool merchantAttack)
    {
        if (FindTaskForce(index) is { } known)
        {
            known.Attack |= attack;
            known.Bombard |= bombard;
        }
        else
        {
            taskForces.Add(new ActionDisplayTaskForce(taskForce.Ships, attack, bombard, taskForce.Team, index, merchantAttack));
        }
    }

    public void AddInvolvedTaskForceLosses(Ship ship, int index) => FindTaskForce(index)?.ShipLosses.Add(ship);

    private ActionDisplayTaskForce? FindTaskForce(int index) => taskForces.Find(record => record.Index == index);
}

using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Forces.Generation;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>
/// Every unit of one game, and the ways in which units join it. Each Add gives the unit, or none when it is refused or
/// its table is full.
/// </summary>
public sealed class UnitManager(LocationManager lman, GameCalendar calendar, ForceRules rules, GameRandom random, GameLog log)
{
    public const int MAX_DVNS = 2000;
    public const int MAX_SQNS = 2000;
    public const int MAX_TFS = 2000;

    private readonly Recruitment recruitment = new(rules, calendar, random);

    public LocationManager lman { get; } = lman;

    public ForceContext Context { get; } = new(random, log);

    public UnitTable<Division> dvn { get; } = new(MAX_DVNS, lman.location.Length);

    public UnitTable<Squadron> sqn { get; } = new(MAX_SQNS, lman.location.Length);

    public UnitTable<TaskForce> tf { get; } = new(MAX_TFS, lman.location.Length);

    public ShipRegistry Ships => Context.Ships;

    /// <summary>The highest slot ever filled, not a number of units: whatever fills a slot of this table counts.</summary>
    public int DvnCount => dvn.HighestSlot;

    /// <inheritdoc cref="DvnCount"/>
    public int SqnCount => sqn.HighestSlot;

    /// <summary>
    /// The highest slot ever filled by a task force that entered whole or came from a save. The single ships of a
    /// split don't raise it, even above it, so it can lie below the table's <see cref="UnitTable{T}.HighestSlot"/>.
    /// </summary>
    // A load counts every task force it sets, as nothing is deployed before it: left at 0, intelligence would see slot 0 only.
    public int TfCount { get; private set; }

    /// <summary>Whether the unit is still in the game.</summary>
    public bool Contains(Unit unit) => unit switch
    {
        Division division => dvn.Contains(division),
        Squadron squadron => sqn.Contains(squadron),
        _ => tf.Contains((TaskForce)unit),
    };

    /// <summary>The men of one side's divisions at a place.</summary>
    public int MenAt(Location location, int team) => dvn.At(location, team).Sum(division => division.Strength);

    public Division? AddDivision(Division division) => dvn.Add(division);

    public Division? AddDivision(Location location, int nationality = Nations.GENERIC)
    {
        int nation = recruitment.DivisionNation(location, nationality);
        var division = Division.Raise(Context, location, nation, calendar.GetDateInt());
        division.Team = location.Team;
        return AddDivision(division);
    }

    public Squadron? AddSquadron(Squadron squadron) => squadron.Type == AircraftRequest.Placeholder ? null : sqn.Add(squadron);

    public Squadron? AddSquadron(Location location, int nationality = Nations.GENERIC)
    {
        if (recruitment.SquadronNation(location, nationality) is not { } nation)
        {
            return null;
        }

        var squadron = Squadron.Raise(Context, location, nation, calendar.GetDateInt(), rules.Naval, rules.AltHistory);
        squadron.Team = location.Team;
        return AddSquadron(squadron);
    }

    /// <summary>Enters the task force, and raises an air group for each of its carriers.</summary>
    public TaskForce? AddTaskForce(TaskForce taskForce)
    {
        if (tf.Add(taskForce) is null)
        {
            return null;
        }

        CountEntered(taskForce);
        foreach (Ship ship in taskForce.Ships)
        {
            for (int place = 0; place < ship.Type.SquadronCapacity; place++)
            {
                AddCarrierSquadron(ship);
            }
        }

        return taskForce;
    }

    public TaskForce? AddTaskForce(Location location, int nationality = Nations.GENERIC)
    {
        if (Recruitment.TaskForceNation(location, nationality) is not { } nation || !HasRoomForTaskForce())
        {
            return null;
        }

        var taskForce = TaskForce.Raise(Context, location, nation, calendar.GetDateInt());
        Context.Log.Info($"Adding new TF {taskForce.Name} at {location.Name} (Nat={nationality}, TFNat={nation})");
        if (!taskForce.HasShips)
        {
            Context.Log.Info($"Aborting creating TF {taskForce.Name} at {location.Name} - not enough ships");
            return null;
        }

        taskForce.Team = location.Team;
        return AddTaskForce(taskForce);
    }

    /// <summary>Raises one squadron aboard the ship, keeping about half of its air group fighters.</summary>
    public Squadron? AddCarrierSquadron(Ship host)
    {
        TaskForce taskForce = host.TaskForce ?? throw new ArgumentException($"{host.Name} has no task force.", nameof(host));
        int nation = taskForce.Team == Teams.AXIS ? Nations.JAPAN : host.Type.Nationality;
        int places = host.Type.SquadronCapacity;
        int fighters = sqn.Count(aboard => aboard.Carrier == host && aboard.IsFighter);
        bool wantsFighters = places == 1 ? Context.Random.OneIn(2) : fighters < places / 2;
        int kind = wantsFighters ? Squadron.FIGHTER_SQUADRON : Squadron.ATTACKER_SQUADRON;

        var squadron = Squadron.RaiseAboard(host, taskForce, nation, calendar.GetDateInt(), kind);
        Context.Log.Info($"Added {squadron.Type.Name} squadron");
        Context.Log.Info($"{host.Name} has {fighters} figher squadrons out of {places} total");
        return sqn.Add(squadron);
    }

    /// <summary>Replaces the task force by one for each ship. False when too few slots are free: it stays whole.</summary>
    public bool SplitTaskForce(TaskForce taskForce)
    {
        if (tf.FreeSlots < taskForce.Ships.Count)
        {
            return false;
        }

        foreach (Ship ship in taskForce.Ships)
        {
            ship.TaskForce = tf.Add(new TaskForce(Context, taskForce.Location, ship.Type.Nationality)
            {
                Name = ship.Name,
                Team = taskForce.Team,
                Ships = { ship },
            });
        }

        taskForce.Ships.Clear();
        tf.Remove(taskForce);
        return true;
    }

    /// <summary>
    /// Joins the task forces into the one in the lowest slot, which takes the others' ships in slot order and is made
    /// from no composition any more; the others leave the table. Gives the one that remains, or none for fewer than two.
    /// </summary>
    public TaskForce? MergeTaskForces(IEnumerable<TaskForce> taskForces)
    {
        if (taskForces.Distinct().OrderBy(taskForce => taskForce.Index).ToArray() is not [TaskForce kept, .. { Length: > 0 } absorbed])
        {
            return null;
        }

        foreach (TaskForce taskForce in absorbed)
        {
            kept.Ships.AddRange(taskForce.Ships);
            taskForce.Ships.Clear();
            tf.Remove(taskForce);
        }

        TakeCommand(kept);
        ReportStrays();
        return kept;
    }

    /// <summary>Puts a saved task force back into its slot.</summary>
    internal TaskForce RestoreTaskForce(TaskForce taskForce, int slot) => CountEntered(tf.Place(taskForce, slot));

    /// <summary>Registers a ship that was not made through its task force.</summary>
    public void AddShip(Ship ship) => Ships.Add(ship);

    public void ResetWarships() => Ships.Clear();

    public WarshipType? GetShipType(string name) => ShipDictionary.Find(name) ?? Missing<WarshipType>("Ship", name);

    public TaskForceType? GetTaskForceType(string name) =>
        TaskForceType.GetTaskForceTypeByName(name) ?? Missing<TaskForceType>("Task force", name);

    private T? Missing<T>(string kind, string name)
        where T : class
    {
        Context.Log.Error($"{kind} type '{name}' not found!");
        return null;
    }

    private static void TakeCommand(TaskForce taskForce)
    {
        taskForce.Type = null;
        foreach (Ship ship in taskForce.Ships)
        {
            // A ship's name suits a task force only while she sails alone.
            if (ship.Name == taskForce.Name)
            {
                taskForce.SetRandomName(null);
            }

            ship.TaskForce = taskForce;
        }
    }

    private void ReportStrays()
    {
        foreach (Ship ship in Ships)
        {
            if (!ship.IsSunk() && (ship.TaskForce is null || tf[ship.TaskForce.Index] is null))
            {
                Context.Log.Error($"{ship.Name} has null taskforce!");
            }
        }
    }

    private TaskForce CountEntered(TaskForce taskForce)
    {
        TfCount = Math.Max(TfCount, taskForce.Index);
        return taskForce;
    }

    private bool HasRoomForTaskForce()
    {
        if (tf.FreeSlots == 0)
        {
            Context.Log.Error("Not enough TF slots!");
        }

        return tf.FreeSlots > 0;
    }
}

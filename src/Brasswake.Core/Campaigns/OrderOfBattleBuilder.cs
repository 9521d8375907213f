/*
 * Turns campaign records into divisions, squadrons and task forces, gathered in one list for each
 * kind. Build takes records off a queue and picks the method by kind. A record with a date leaves
 * the choice of equipment to the unit classes, and one without names its type. An undated task
 * force also takes the ship records that directly follow it, so the order of the records matters.
 * Building empties the queue, so a builder yields its forces only once.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Forces.Generation;
using Brasswake.Core.Map;

namespace Brasswake.Core.Campaigns;

/// <summary>Raises the units of an order-of-battle file, in its order. docs/campaigns.md describes the records.</summary>
internal sealed class OrderOfBattleBuilder(UnitManager units, IEnumerable<DataRecord> records)
{
    /// <summary>
    /// A record whose count is 3 stands in the queue three times running, and so raises three units
    /// or three ships.
    /// </summary>
    private readonly Queue<DataRecord> pending =
        new(records.SelectMany(record => Enumerable.Repeat(record, record.Whole("count", ifEmpty: 1))));

    public OrderOfBattle Build()
    {
        var forces = new OrderOfBattle();
        while (pending.TryDequeue(out DataRecord? record))
        {
            switch (record.Text("kind"))
            {
                case "division":
                    forces.StartDivision.Add(RaiseDivision(record));
                    break;
                case "squadron":
                    forces.StartSquadron.Add(RaiseSquadron(record));
                    break;
                case "task force":
                    forces.StartTaskForce.Add(RaiseTaskForce(record));
                    break;
                case "ship":
                    // TakeRoster has already taken the ships that follow an undated task force.
                    // One that turns up here follows something else, such as a division or a dated
                    // task force, whose ships are not listed.
                    throw record.Error("the ship belongs to no task force");
                case string other:
                    throw record.Unknown("kind", other);
            }
        }

        return forces;
    }

    private Division RaiseDivision(DataRecord record)
    {
        // The date decides first: when there is one, the type and name columns are not read.
        if (record.Has("date"))
        {
            return Division.Raise(units.Context, PlaceOf(record), record.Nation(), record.Month("date"));
        }

        // A number after the type's name counts catalogue rows from 0.
        DivisionType type = TypeOf(record, DivisionDictionary.DvnType, row => row.Name);
        // Without a name the record's own strength, armour, guns and other details are ignored,
        // and Raise settles them from the type.
        if (!record.Has("name"))
        {
            return Division.Raise(units.Context, PlaceOf(record), record.Nation(), type);
        }

        var division = new Division(units.Context, PlaceOf(record), record.Nation(), type)
        {
            Name = record.Text("name"),
            Strength = record.Whole("strength"),
            Armour = record.Whole("armour"),
            Guns = record.Whole("guns"),
            AIStatic = record.Flag("static"),
        };
        // An empty cell is handed on as null, which keeps it distinct from a written 0.
        return division.Muster(Optional(record, "experience"), Optional(record, "entrenchment"));
    }

    private Squadron RaiseSquadron(DataRecord record)
    {
        if (record.Has("date"))
        {
            bool canBeNaval = !record.Flag("land based");
            return Squadron.Raise(
                units.Context, PlaceOf(record), record.Nation(), record.Month("date"), canBeNaval, allowPrototypes: false);
        }

        AircraftType type = TypeOf(record, AircraftDictionary.AcType, row => row.Name);
        var squadron = new Squadron(units.Context, PlaceOf(record), record.Nation(), type)
        {
            Name = record.Text("name"),
            Strength = record.Whole("strength"),
        };
        return squadron.Muster(Optional(record, "experience"));
    }

    private TaskForce RaiseTaskForce(DataRecord record)
    {
        var taskForce = new TaskForce(units.Context, PlaceOf(record), record.Nation());
        if (record.Has("date"))
        {
            taskForce.InitialiseTaskForce(CompositionOf(record), record.Month("date"), fullStrength: true);
        }
        else
        {
            // The type may be left out here because the ships are listed one by one. In the dated
            // branch it is required, since the ships are made from it.
            taskForce.Type = record.Has("type") ? CompositionOf(record) : null;
            taskForce.AddShips(TakeRoster());
        }

        taskForce.Name = record.Text("name");
        return taskForce;
    }

    private List<(WarshipType Type, string? Name)> TakeRoster()
    {
        List<(WarshipType Type, string? Name)> roster = [];
        // Looks before it takes: the first record that is not a ship ends the roster and must stay
        // in the queue for Build.
        while (pending.TryPeek(out DataRecord? ship) && ship.Text("kind") == "ship")
        {
            pending.Dequeue();
            roster.Add((TypeOf(ship, ShipDictionary.ShType, row => row.Name), ship.Has("name") ? ship.Text("name") : null));
        }

        return roster;
    }

    private Location PlaceOf(DataRecord record) => record.Reference("place", units.lman.GetLocation);

    private TaskForceType CompositionOf(DataRecord record) => record.Reference("type", units.GetTaskForceType);

    private static float? Optional(DataRecord record, string column) => record.Has(column) ? record.Real(column) : null;

    /// <summary>"S-Class" is the first row of that name; "S-Class #72" is row 72, which must bear it.</summary>
    private static T TypeOf<T>(DataRecord record, IReadOnlyList<T> catalogue, Func<T, string> nameOf)
        where T : class => record.Reference("type", text => text.Split(" #") switch
        {
            [string name] => catalogue.FirstOrDefault(row => nameOf(row) == name),
            [string name, string number] when int.TryParse(number, out int position)
                && catalogue.ElementAtOrDefault(position) is { } row
                && nameOf(row) == name => row,
            _ => null,
        });
}

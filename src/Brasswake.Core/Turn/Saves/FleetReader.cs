using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Turn.Saves;

/// <summary>Puts a save's task forces into their slots, and its ships into their places in the registry.</summary>
internal sealed class FleetReader(GameLogic game)
{
    private const string Section = "task force";
    private const int MostShipsOfAClass = 500;

    // Far beyond the strongest ship and the heaviest blow. Repair times are whole months of it, which must not wrap.
    private const float MostDamage = 1_000_000_000;

    private readonly UnitManager units = game.uman;

    public void Restore(string section, int version)
    {
        if (version >= SaveVersion.ShipRecords)
        {
            RestoreShipByShip(section);
            return;
        }

        var values = SaveValues.Terminated(Section, section);
        while (values.HasMore)
        {
            RestoreByClass(values);
        }
    }

    private void RestoreShipByShip(string section)
    {
        game.Log.Info($"Loading ships: {section}");
        string[] texts = section.Split('~');
        foreach (SaveValues values in texts[..^1].Select(text => SaveValues.Terminated(Section, text)))
        {
            if (!values.Skip(SaveWriter.None))
            {
                RestoreTaskForce(values);

                // The composition mattered only while the ships were chosen.
                values.Text();
                values.End();
            }
        }

        var ships = SaveValues.Terminated("ship", texts[^1]);
        while (ships.HasMore)
        {
            RestoreShip(ships);
        }
    }

    private TaskForce RestoreTaskForce(SaveValues values)
    {
        var record = UnitRecord.Read(values, units.tf, game);
        var taskForce = new TaskForce(units.Context, record.Location, record.Nationality) { Name = record.Name };
        return units.RestoreTaskForce(taskForce, record.Slot);
    }

    private void RestoreShip(SaveValues values)
    {
        var ship = new Ship(values.Row("warship class", ShipDictionary.ShType), null, values.Text());
        int slot = values.Whole("task force", SaveWriter.NoIndex, units.tf.Capacity - 1);
        ship.Damage = values.Real("damage", 0, MostDamage);
        game.Log.Info($"Creating {ship.Name}");
        if (slot != SaveWriter.NoIndex)
        {
            game.Log.Info($"TF {slot}");
            Assign(ship, slot);
        }

        units.AddShip(ship);
    }

    private void Assign(Ship ship, int slot)
    {
        ship.TaskForce = units.tf[slot];
        if (!ship.IsSunk())
        {
            ship.TaskForce?.Ships.Add(ship);
            return;
        }

        // As in play, a wreck keeps a task force that has left the table. The next save then says what this one did.
        ship.TaskForce ??= new TaskForce(units.Context, game.lman.location[0], ship.Type.Nationality) { Index = slot };
    }

    // Early saves kept no ships, only how many there were of up to three classes.
    private void RestoreByClass(SaveValues values)
    {
        TaskForce taskForce = RestoreTaskForce(values);
        values.Text();
        for (int entry = 0; entry < TaskForceType.SLOT_COUNT; entry++)
        {
            if (values.Skip(SaveWriter.NoType))
            {
                values.Text();
            }
            else
            {
                WarshipType type = values.Row("warship class", ShipDictionary.ShType);
                taskForce.AddShips(type, values.Whole("number of ships", 0, MostShipsOfAClass));
            }
        }

        string composition = values.Text();
        game.Log.Info($"Setting type of {taskForce} to {composition}");
        taskForce.Type = TaskForceType.GetTaskForceTypeByName(composition);
    }
}

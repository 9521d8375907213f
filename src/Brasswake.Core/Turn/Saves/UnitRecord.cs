/*
 * Reads the values that open a unit's record, in the order of the calls: slot, name, location,
 * nation. The unit isn't put in the table here, so the caller must do that before the next record
 * is read, or a slot that occurs twice goes unnoticed.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn.Saves;

/// <summary>The four values with which every unit's record begins.</summary>
internal readonly record struct UnitRecord(int Slot, string Name, Location Location, int Nationality)
{
    public static UnitRecord Read<T>(SaveValues values, UnitTable<T> table, GameLogic game)
        where T : Unit
    {
        int slot = values.Whole("slot", 0, table.Capacity - 1);
        if (table[slot] is not null)
        {
            throw values.Invalid("slot, as it occurs twice");
        }

        string name = values.Text();
        Location location = values.Row("location", game.lman.location);
        game.Log.Info($"Loading {name} at location {location.Name}");
        return new UnitRecord(slot, name, location, values.Whole("nation", Nations.GENERIC, Nations.Count - 1));
    }
}

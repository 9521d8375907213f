using Brasswake.Core.Forces;

namespace Brasswake.Core.Combat;

/// <summary>Who a unit is fighting for, and against.</summary>
internal static class Allegiance
{
    extension(Unit unit)
    {
        /// <summary>"Japanese" or "Allied".</summary>
        public string Side => Teams.GetDescriptor(unit.Team);

        public string EnemySide => Teams.GetDescriptor(Utilities.OtherTeam(unit.Team));
    }

    extension<T>(UnitTable<T> table)
        where T : Unit
    {
        /// <summary>The other side's units at the unit's place, in slot order.</summary>
        public IEnumerable<T> Facing(Unit unit) => table.At(unit.Location, Utilities.OtherTeam(unit.Team));
    }
}

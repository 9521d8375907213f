/*
 * Reads one ship's details afresh at each access, and borrows its picture from the portraits,
 * which the unit window disposes of.
 */
using Avalonia.Media;
using Brasswake.Core.Forces;

namespace Brasswake.Screen.Details;

/// <summary>One ship's entry in the unit window.</summary>
internal sealed class ShipSheet(Ship ship, TaskForce taskForce, Portraits portraits)
{
    public string Name => ship.Name;

    public bool IsDamaged => ship.Damage > 0;

    public IImage Picture => portraits.Of(ship, taskForce.Team);

    public string Text => UnitDescriptions.Of(ship, taskForce);
}

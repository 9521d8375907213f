using Brasswake.Core.Forces;

namespace Brasswake.Core.Ai;

/// <summary>One of the planning side's divisions, weighed once for the whole planning.</summary>
internal sealed class Troops(Division division, Assessment home)
{
    public Division Division { get; } = division;

    public Assessment Home { get; } = home;

    public float Strength { get; } = division.GetEffectiveStrength();

    public bool IsFree => Division.Order is null;

    /// <summary>It has no order, and its location can do without it.</summary>
    public bool IsSpare => IsFree && Home.ExcessStrength >= Strength;

    public float DistanceTo(Assessment place) => Utilities.DistanceBetween(Home.Location, place.Location);

    public override string ToString() => Division.Name;
}

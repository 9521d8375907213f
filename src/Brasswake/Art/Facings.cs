using Brasswake.Core.Forces;

namespace Brasswake.Art;

/// <summary>Has the two sides face each other: Japanese units to the right, Allied units to the left.</summary>
internal static class Facings
{
    public static Facing Of(int team) => team == Teams.AXIS ? Facing.Right : Facing.Left;
}

using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Ai;

/// <summary>What the computer makes of one location during one planning.</summary>
internal sealed class Assessment(Location location, bool friendly)
{
    public Location Location { get; } = location;

    /// <summary>The planning side holds it.</summary>
    public bool Friendly { get; } = friendly;

    /// <summary>What it is worth to keep, or to take.</summary>
    public float LocationValue { get; set; }

    /// <summary>It is friendly, and an enemy coast lies near enough to invade it from.</summary>
    public bool InNavalRange { get; set; }

    /// <summary>The ground strength that a friendly location can spare; below zero, what it lacks.</summary>
    public float ExcessStrength { get; set; }

    /// <summary>The same for its strength in the air.</summary>
    public float ExcessAA { get; set; }

    public int[] GroundStrengthByTeam { get; } = new int[Teams.Count];

    /// <summary>The gun power of the enemy's ships here.</summary>
    public float EnemyNavalPower { get; set; }

    /// <summary>The same without the submarine groups.</summary>
    public float EnemySurfacePower { get; set; }

    /// <summary>The ground strength ordered to attack it this turn.</summary>
    public float InvasionPlan { get; set; }

    public bool IsBeingInvaded => InvasionPlan > 0;

    /// <summary>Bomber squadrons ordered against it that have no escort yet.</summary>
    public int BombersSent { get; set; }

    public override string ToString() => Location.Name;
}

using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Forces;

/// <summary>One warship. Making it enters it nowhere: <see cref="TaskForce.AddShip"/> does both.</summary>
public sealed class Ship(WarshipType type, TaskForce? taskForce, string name)
{
    // Toughness grows more slowly than size.
    private const float HitPointScale = 12;
    private const float TonnageExponent = 0.7f;

    private readonly float hitPoints = HitPointScale * MathF.Pow(type.Tonnage, TonnageExponent);

    public WarshipType Type { get; } = type;

    /// <summary>A sunk ship remembers the task force that it sailed with.</summary>
    public TaskForce? TaskForce { get; set; } = taskForce;

    public string Name { get; } = name;

    /// <summary>The position in the ship registry, by which the save file knows the ship.</summary>
    public int Index { get; internal set; }

    public float Damage { get; set; }

    public float EffectiveHP() => hitPoints;

    public bool IsSunk() => Damage > hitPoints;

    public float DamageRequiredBeforeSinking() => hitPoints - Damage;

    /// <summary>Takes a hit, and says whether the ship is now sunk. A sunk ship leaves its task force.</summary>
    public bool ApplyDamage(float damage)
    {
        Damage += damage;
        if (IsSunk())
        {
            TaskForce?.Ships.Remove(this);
        }

        return IsSunk();
    }

    /// <summary>"Yamato (BB)".</summary>
    public string FullName() => $"{Name} ({WarshipType.ClassString(Type.Class)})";

    /// <summary>The part that a critical hit strikes.</summary>
    public string GetHitLocation(GameRandom random) => random.Pick(Type switch
    {
        { Submarine: true } => WarshipType.SubmarineCriticalHitLocations,
        { SquadronCapacity: > 0 } => WarshipType.CarrierCriticalHitLocations,
        _ => WarshipType.CriticalHitLocations,
    });

    public override string ToString() => Name;
}

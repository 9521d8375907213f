using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>Anything that can be given an order: a division, a squadron or a task force.</summary>
public abstract class Unit
{
    // How hard each kind of casualty bears on morale.
    public const float MORALE_LOSS_COMBAT = 0.015f;
    public const float MORALE_LOSS_BOMBARDMENT = 0.05f;
    public const float MORALE_LOSS_AIRSTRIKE = 0.05f;

    private Location location;

    private protected Unit(ForceContext context, Location location, int nationality)
    {
        this.location = location;
        Context = context;
        Nationality = nationality;
        Team = Nations.GetTeam(nationality);
    }

    /// <summary>Tells the unit's table which place it has just left.</summary>
    internal event Action<Unit, Location>? Moved;

    public string Name { get; set; } = "New Division";

    public int Team { get; set; }

    public int Nationality { get; }

    /// <summary>From 0 to 100.</summary>
    public float Experience { get; set; }

    public Location Location
    {
        get => location;
        set
        {
            Location left = location;
            location = value;
            Moved?.Invoke(this, left);
        }
    }

    /// <summary>Its side holds the place where it is.</summary>
    public bool OnHomeGround => Location.Team == Team;

    public Order? Order { get; set; }

    /// <summary>The unit's slot in its table.</summary>
    public int Index { get; internal set; }

    internal ForceContext Context { get; }

    public override string ToString() => Name;
}

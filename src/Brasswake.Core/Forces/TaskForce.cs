using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Forces.Generation;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>Warships that sail together. It is made empty; <see cref="TaskForceGeneration"/> fills it with ships.</summary>
public sealed class TaskForce(ForceContext context, Location location, int nationality) : Unit(context, location, nationality)
{
    private const int ShipDraws = 100;
    private const float SpeedWithoutShips = 1000;
    private const float RangeWithoutShips = 100_000;

    /// <summary>The ships afloat.</summary>
    public List<Ship> Ships { get; } = [];

    /// <summary>The composition that it was made from, if any.</summary>
    public TaskForceType? Type { get; set; }

    public bool HasShips => Ships.Count > 0;

    public bool HasCarriers => AirWingCapacity() > 0;

    /// <summary>Makes and registers a ship for this task force, drawing its name if none is given.</summary>
    public Ship AddShip(WarshipType type, string? name = null)
    {
        var ship = new Ship(type, this, name ?? Context.Ships.DrawName(type));
        Ships.Add(ship);
        Context.Ships.Add(ship);
        return ship;
    }

    public void AddShips(WarshipType type, int count)
    {
        for (int i = 0; i < count; i++)
        {
            AddShip(type);
        }
    }

    /// <summary>Makes the listed ships in order. No drawn name repeats one given further down the list.</summary>
    public void AddShips(IReadOnlyList<(WarshipType Type, string? Name)> roster)
    {
        foreach ((WarshipType type, string? name) in roster)
        {
            if (name is not null)
            {
                Context.Ships.ReserveName(type, name);
            }
        }

        foreach ((WarshipType type, string? name) in roster)
        {
            AddShip(type, name);
        }
    }

    public int TotalShipCount() => Ships.Count;

    public float TotalGunPower() => Ships.Total(ship => ship.Type.GunPower);

    public float TotalAAPower() => Ships.Total(ship => ship.Type.AA);

    public float TotalASWPower() => Ships.Total(ship => ship.Type.ASW);

    public float TotalTorpedo() => Ships.Total(ship => ship.Type.Torpedo);

    public float TotalTonnage() => Ships.Total(ship => ship.Type.Tonnage);

    /// <summary>How many squadrons its ships can carry.</summary>
    public int AirWingCapacity() => Ships.Sum(ship => ship.Type.SquadronCapacity);

    /// <summary>The speed of the slowest ship.</summary>
    public float MaxSpeed() => Least(type => type.Speed, SpeedWithoutShips);

    /// <summary>In kilometres.</summary>
    public float Range() => Least(type => type.Range, RangeWithoutShips);

    /// <summary>True also of a task force that has lost all its ships.</summary>
    public bool SubmarineGroup() => Ships.TrueForAll(ship => ship.Type.Submarine);

    public Ship? GetRandomCarrier() => Context.Random.Search(Ships, ShipDraws, ship => ship.Type.SquadronCapacity > 0);

    /// <summary>The name of one of its ships, or of one that can hunt submarines.</summary>
    public string GetRandomShip(bool asw) =>
        Context.Random.Search(Ships, ShipDraws, ship => !asw || ship.Type.ASW > 0)?.Name ?? "unknown ship";

    private float Least(Func<WarshipType, float> value, float withoutShips)
    {
        float least = withoutShips;
        foreach (Ship ship in Ships)
        {
            least = Math.Min(least, value(ship.Type));
        }

        return least;
    }
}

using System.Collections;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Forces;

/// <summary>Every ship that a game has made, sunk ones included, in the order of their making.</summary>
public sealed class ShipRegistry(GameRandom random, GameLog log) : IReadOnlyList<Ship>
{
    private const int NameDraws = 100;

    private readonly List<Ship> ships = [];
    private readonly HashSet<(WarshipType Type, string Name)> namesTaken = [];
    private readonly int[] countByClass = new int[ShipDictionary.ShType.Count];

    public int Count => ships.Count;

    public Ship this[int index] => ships[index];

    /// <summary>How many ships of the class have been made, sunk ones included.</summary>
    public int ExistingShips(WarshipType type) => countByClass[type.DictionaryIndex];

    public IEnumerator<Ship> GetEnumerator() => ships.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(Ship ship)
    {
        ship.Index = ships.Count;
        ships.Add(ship);
        countByClass[ship.Type.DictionaryIndex]++;
        ReserveName(ship.Type, ship.Name);
    }

    internal void Clear()
    {
        ships.Clear();
        namesTaken.Clear();
        Array.Clear(countByClass);
        log.Info($"Cleared ship list. Count: {Count}");
    }

    /// <summary>Keeps a name from being drawn for another ship of the class.</summary>
    internal void ReserveName(WarshipType type, string name) => namesTaken.Add((type, name));

    /// <summary>A name that no ship of the class has borne, for as long as its names last.</summary>
    internal string DrawName(WarshipType type)
    {
        if (random.Search(type.ShipNames, NameDraws, name => !namesTaken.Contains((type, name))) is { } free)
        {
            return free;
        }

        string code = WarshipType.ClassString(type.Class);
        log.Warning($"ERROR: not enough names for {type.Name} {code} (existing: {ExistingShips(type) + 1})");
        return random.Pick(type.ShipNames);
    }
}

using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Combat.Sea;

/// <summary>A ship in a battle, with the task force that brought it.</summary>
internal readonly record struct Combatant(Ship Ship, TaskForce Fleet)
{
    public WarshipType Type => Ship.Type;

    public int Team => Fleet.Team;

    public string Name => Ship.FullName();

    public bool IsAfloat => !Ship.IsSunk();
}

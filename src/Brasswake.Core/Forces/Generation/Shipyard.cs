/*
 * Fills one slot of a composition by random trial. For each ship wanted, Build asks FindClass for
 * a type and passes it to TaskForce.AddShip, which also registers the ship. That raises the count
 * that CanBuild reads next time, so ships have to be added one by one. When no type is found, a
 * warning is logged and the force stays short.
 */
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Forces.Generation;

/// <summary>Builds the ships for one slot of a composition, with a leaning towards sister ships.</summary>
internal sealed class Shipyard(TaskForce taskForce, TaskForceType composition, int shipClass, int date)
{
    private const int Tries = 600;
    private const int TriesFavouringSisters = 99;
    private const int TriesRefusingRetiredClasses = 400;

    private readonly ForceContext context = taskForce.Context;
    private WarshipType? lastBuilt;

    public void Build(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (FindClass() is { } type)
            {
                taskForce.AddShip(type);
                lastBuilt = type;
            }
            else
            {
                context.Log.Warning(
                    $"Failed to find ship for {taskForce.Name}, class {WarshipType.ClassString(shipClass)}, " +
                    $"nation {Nations.GetName(composition.Nationality)}");
            }
        }
    }

    private WarshipType? FindClass()
    {
        IReadOnlyList<WarshipType> types = ShipDictionary.ShType;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            WarshipType type = context.Random.Pick(types);
            // The sister still has to pass the check below, so a class that has used up its names
            // gives way to random picks.
            if (lastBuilt is not null && attempt < TriesFavouringSisters && context.Random.OneIn(3))
            {
                type = lastBuilt;
            }

            // Attempts 0 to 399 refuse a type whose OutroDate has come; attempts 400 to 599 accept
            // it.
            if (CanBuild(type) && (date < type.OutroDate || attempt >= TriesRefusingRetiredClasses))
            {
                return type;
            }
        }

        return null;
    }

    private bool CanBuild(WarshipType type) =>
        type.Class == shipClass
        && type.Nationality == composition.Nationality
        && type.Team == composition.Team
        && type.IntroDate <= date
        && context.Ships.ExistingShips(type) < type.ShipNames.Count;
}

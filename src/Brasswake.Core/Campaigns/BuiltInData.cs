using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Campaigns;

/// <summary>
/// Every built-in table, loaded and checked at once. Left to itself each loads when it is first needed, so that a fault
/// would be found in the middle of a turn; the programs call this first, and refuse bad data in one line.
/// </summary>
public static class BuiltInData
{
    /// <summary>The catalogues that read their tables once, as they are first used.</summary>
    private static readonly Type[] Catalogues =
    [
        typeof(TerrainDictionary), typeof(Roads), typeof(Nations), typeof(WeaponDictionary), typeof(VehicleDictionary),
        typeof(DivisionEquipmentDictionary), typeof(DivisionDictionary), typeof(AircraftDictionary), typeof(ShipDictionary),
        typeof(TaskForceDictionary), typeof(CampaignCatalogue), typeof(CampaignMap), typeof(Garrisons),
    ];

    /// <param name="more">A program's own types that read tables as they are set up, checked beside the rules' own.</param>
    /// <exception cref="InvalidDataException">A table is faulty. The message is one line that names its file and record.</exception>
    public static void LoadAll(params IEnumerable<Type> more)
    {
        WaitInTurn([.. Catalogues.Concat(more).Select(catalogue => Task.Run(() => Load(catalogue)))]);
        Array.ForEach(Enum.GetValues<TerrainDictionary.TerrainID>(), id => TerrainDictionary.GetTerrainType(id));
        WaitInTurn([.. CampaignCatalogue.Identifiers.Select(campaign => Task.Run(() => Check(campaign)))]);
    }

    /// <summary>The fault in a table that lies behind a failure, if that is what it was.</summary>
    public static InvalidDataException? FaultIn(Exception failure) => CauseOf(failure) as InvalidDataException;

    // The first fault in the list's order is told, whichever thread met its own first.
    private static void WaitInTurn(Task[] loads)
    {
        foreach (Task load in loads)
        {
            try
            {
                load.Wait();
            }
            catch (AggregateException failure)
            {
                ExceptionDispatchInfo.Throw(failure.InnerException!);
            }
        }
    }

    /// <summary>Has the type set itself up, and answers a fault in its data with that fault, not the runtime's wrapping.</summary>
    internal static void Load(Type catalogue)
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(catalogue.TypeHandle);
        }
        catch (TypeInitializationException failure)
        {
            ExceptionDispatchInfo.Throw(CauseOf(failure));
        }
    }

    // A campaign's files are read afresh for each game, and its order of battle is checked only as it is raised.
    private static void Check(string campaign)
    {
        var game = new GameLogic(
            CampaignCatalogue.GetScenario(campaign), CampaignCatalogue.CreateLocations(campaign), new GameSetup { Seed = 0 });
        game.uman.BuildOrderOfBattle(campaign);
    }

    private static Exception CauseOf(Exception failure) =>
        failure is TypeInitializationException { InnerException: { } cause } ? CauseOf(cause) : failure;
}

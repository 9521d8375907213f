using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Simulate;

/// <summary>Plays whole games without a window, for testing, tuning and timing.</summary>
internal static class Program
{
    private const int SaveFailedStatus = 1;

    private static int Main(string[] arguments)
    {
        try
        {
            BuiltInData.LoadAll();
        }
        catch (InvalidDataException fault)
        {
            return CommandLine.Refuse(fault.Message, Console.Error);
        }

        return new CommandLine().Run(arguments, Console.Error, Play);
    }

    private static int Play(SimulationOptions options)
    {
        // The player's own saves are never touched unless their folder is named.
        string folder = options.DataFolder ?? Directory.CreateTempSubdirectory("brasswake-").FullName;
        try
        {
            return Report(new Simulation(options, new SaveSlot(folder, options.Slot)).Play(), options.Json);
        }
        catch (SaveFileException error)
        {
            return CommandLine.Refuse(error.Message, Console.Error);
        }
        finally
        {
            if (options.DataFolder is null)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static int Report(IEnumerable<GameResult> games, bool json)
    {
        List<GameResult> results = [];
        foreach (GameResult result in games)
        {
            results.Add(result);
            if (json)
            {
                Console.WriteLine(result.ToJson());
            }
        }

        if (!json)
        {
            SummaryTable.Write(results, Console.Out);
        }

        if (results.Find(result => result.SaveError is not null) is { } failed)
        {
            Console.Error.WriteLine(failed.SaveError);
            return SaveFailedStatus;
        }

        if (results.Find(result => result.SaveWarning is not null) is { } shaky)
        {
            Console.Error.WriteLine(shaky.SaveWarning);
        }

        return 0;
    }
}

using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;

namespace Brasswake.Simulate;

/// <summary>Plays whole games without a window, for testing, tuning and timing.</summary>
internal static class Program
{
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

        return Run(arguments, Console.Out, Console.Error);
    }

    /// <summary>Plays what the command line asks for, once the tables are loaded. Returns the exit status.</summary>
    internal static int Run(string[] arguments, TextWriter output, TextWriter errors) =>
        new CommandLine().Run(arguments, errors, options => Play(options, output, errors));

    private static int Play(SimulationOptions options, TextWriter output, TextWriter errors)
    {
        using var interruption = new Interruption();
        if (options.DataFolder is { } named)
        {
            return Play(options, named, interruption, output, errors);
        }

        // The player's own saves are never touched unless their folder is named.
        if (ScratchFolder.TryMake(out string? problem) is not { } scratch)
        {
            return CommandLine.Refuse(problem!, errors);
        }

        try
        {
            return Play(options, scratch.Folder, interruption, output, errors);
        }
        finally
        {
            scratch.Delete(errors);
        }
    }

    private static int Play(SimulationOptions options, DataFolder folder, Interruption interruption, TextWriter output, TextWriter errors)
    {
        var slot = new SaveSlot(folder.Location, options.Slot);
        try
        {
            if (options.Continue)
            {
                // Nothing is made for a save that isn't there.
                slot.RefuseIfEmpty();
            }

            if (CommonOptions.SaveObjection(slot, folder) is { } problem)
            {
                return CommandLine.Refuse(problem, errors);
            }

            return SlotClaim.OnCommandLine(slot).TryHold(out SlotHold? hold, out string? refusal)
                ? Play(options, hold, interruption, output, errors)
                : CommandLine.Refuse(refusal, errors);
        }
        catch (SaveFileException error)
        {
            return CommandLine.Refuse(error.Message, errors);
        }
    }

    /// <summary>Plays in the slot that it holds, and then lets it go.</summary>
    /// <remarks>Held before its save is read: a game saved in the slot meanwhile would otherwise be overwritten by the older one.</remarks>
    /// <exception cref="SaveFileException">The save to continue can't be read.</exception>
    private static int Play(SimulationOptions options, SlotHold hold, Interruption interruption, TextWriter output, TextWriter errors)
    {
        var saves = new SaveLog(hold.Slot, errors);
        using (hold)
        {
            if (hold.TakeNotice() is { } notice)
            {
                errors.WriteLine(CommonOptions.OneLine(notice));
            }

            var simulation = new Simulation(options, hold, saves);
            Report(simulation.Play(simulation.Games(), interruption.Token), options.Json, output);
        }

        return interruption.Status ?? saves.Finish();
    }

    private static void Report(IEnumerable<GameResult> games, bool json, TextWriter output)
    {
        List<GameResult> results = [];
        foreach (GameResult result in games)
        {
            results.Add(result);
            if (json)
            {
                output.WriteLine(result.ToJson());
            }
        }

        if (!json)
        {
            SummaryTable.Write(results, output);
        }
    }
}

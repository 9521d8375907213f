using Brasswake.Core.Campaigns;
using Brasswake.Core.Files;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;

namespace Brasswake.Simulate;

/// <summary>Plays whole games without a window, for testing, tuning and timing.</summary>
internal static class Program
{
    /// <summary>The status of a run whose results could not be written; a failed save's is the same.</summary>
    private const int ResultsLostStatus = 1;

    private const int OutputNumber = 1;
    private const int ErrorNumber = 2;

    private static int Main(string[] arguments)
    {
        Outlet output = Outlet.Standard(OutputNumber, () => Console.Out);
        Outlet errors = Outlet.Standard(ErrorNumber, () => Console.Error);
        try
        {
            BuiltInData.LoadAll();
        }
        catch (InvalidDataException fault)
        {
            return CommandLine.Refuse(fault.Message, errors);
        }

        return Run(arguments, output, errors);
    }

    /// <summary>Plays what the command line asks for, once the tables are loaded. Returns the exit status.</summary>
    /// <remarks>
    /// Neither stream ends the run when it can't be written: a failed save is still told as long as standard error takes it,
    /// and results that standard output refused make the status 1.
    /// </remarks>
    internal static int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        Outlet results = output as Outlet ?? new Outlet(output);
        Outlet told = errors as Outlet ?? new Outlet(errors);
        int status = new CommandLine().Run(arguments, results, told, options => Play(options, results, told));
        if (results.Failure is not { } failure)
        {
            return status;
        }

        told.WriteLine(CommonOptions.OneLine($"The results could not be written to standard output. {failure}"));
        return status == 0 ? ResultsLostStatus : status;
    }

    private static int Play(SimulationOptions options, Outlet output, Outlet errors)
    {
        using var interruption = new Interruption();
        int status = Play(options, interruption, output, errors);
        // Read once the last clean-up is over, so that a signal that came during it is not lost.
        return interruption.Close() ?? status;
    }

    private static int Play(SimulationOptions options, Interruption interruption, Outlet output, Outlet errors)
    {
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

    private static int Play(SimulationOptions options, DataFolder folder, Interruption interruption, Outlet output, Outlet errors)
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
    private static int Play(SimulationOptions options, SlotHold hold, Interruption interruption, Outlet output, Outlet errors)
    {
        var saves = new SaveLog(hold.Slot, errors, () => hold.Lost);
        using (hold)
        {
            if (hold.TakeNotice() is { } notice)
            {
                errors.WriteLine(CommonOptions.OneLine(notice));
            }

            var simulation = new Simulation(options, hold, saves);
            Report(simulation.Play(simulation.Games(), interruption.Token), options.Json, output);
        }

        // Signal or not, the run says what it leaves in the slot.
        return saves.Finish();
    }

    private static void Report(IEnumerable<GameResult> games, bool json, Outlet output)
    {
        var table = new SummaryTable();
        foreach (GameResult result in games)
        {
            if (!json)
            {
                table.Add(result);
                continue;
            }

            output.WriteLine(result.ToJson());
            if (output.Failed)
            {
                // Nobody reads the lines: the game just played is saved, and the run stops there.
                return;
            }
        }

        if (!json)
        {
            table.Write(output);
        }
    }
}

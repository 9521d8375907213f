using Brasswake.Core.Turn.Saves;

namespace Brasswake.Simulate;

/// <summary>
/// Tells each save that fails, or that the disk may not keep, as it happens; and at the end, after any such, what the last
/// save left in the slot.
/// </summary>
/// <param name="lost">Whether the game has lost its slot to another, asked as each save fails; never, if not given.</param>
internal sealed class SaveLog(SaveSlot slot, TextWriter errors, Func<bool>? lost = null)
{
    private const int LastSaveFailedStatus = 1;

    private SaveResult? last;
    private bool anyTold;

    /// <summary>Whether the last save failed because another game had taken the slot, which is the other's now.</summary>
    private bool lastLost;

    public void Add(SaveResult save)
    {
        if ((save.Error ?? save.Warning) is { } trouble)
        {
            errors.WriteLine(CommonOptions.OneLine(trouble));
            anyTold = true;
        }

        if (save.Saved || save.Error is not null)
        {
            last = save;
            lastLost = !save.Saved && lost?.Invoke() == true;
        }
    }

    /// <summary>Tells what the end of the run leaves in the slot. Returns the exit status: 1 when the last save failed.</summary>
    /// <remarks>Said only after a save was told as failed or doubtful: otherwise the last save stands, as a run expects.</remarks>
    public int Finish()
    {
        if (last is { Saved: false })
        {
            // The slot keeps what the last save that stood left there, if any did.
            errors.WriteLine(CommonOptions.OneLine(slot.Standing(taken: lastLost)));
            return LastSaveFailedStatus;
        }

        if (anyTold && last is not null)
        {
            string doubt = last.Warning is null ? "" : ", but the disk may not have kept it";
            errors.WriteLine(CommonOptions.OneLine($"The last save stands, in {slot.FilePath}{doubt}."));
        }

        return 0;
    }
}

using Brasswake.Core.Turn.Saves;

namespace Brasswake.Simulate;

/// <summary>Tells each save that fails as it fails, and at the end whether the slot holds the last position.</summary>
internal sealed class SaveLog(SaveSlot slot, TextWriter errors)
{
    private const int LastSaveFailedStatus = 1;

    private SaveResult? last;
    private bool anyFailed;
    private string? firstWarning;

    public void Add(SaveResult save)
    {
        if (save.Error is { } error)
        {
            errors.WriteLine(error);
            anyFailed = true;
        }

        if (save.Saved || save.Error is not null)
        {
            last = save;
        }

        firstWarning ??= save.Warning;
    }

    /// <summary>Tells what the end of the run leaves in the slot. Returns the exit status: 1 when the last save failed.</summary>
    public int Finish()
    {
        if (last is { Saved: false })
        {
            return LastSaveFailedStatus;
        }

        if (anyFailed)
        {
            errors.WriteLine($"The last save stands, in {slot.FilePath}.");
        }

        if (firstWarning is not null)
        {
            errors.WriteLine(firstWarning);
        }

        return 0;
    }
}

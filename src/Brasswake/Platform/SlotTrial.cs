using Brasswake.Core.Files;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Platform;

/// <summary>Why no game could be saved in a slot.</summary>
/// <param name="Reason">Why: without its full stop when it is the slot's, as a whole sentence when it is the folder's.</param>
/// <param name="OfTheSlot">Whether another slot might do; if not, it is the data folder that fails.</param>
internal sealed record SlotObjection(string Reason, bool OfTheSlot);

/// <summary>
/// Tries a slot where it really leads, just before a game is played in it, so that no game starts whose every save would fail:
/// the menu and both command lines ask this alike, and tell the answer in their own words.
/// </summary>
internal static class SlotTrial
{
    /// <summary>
    /// Whether a save could take the place of what stands at the slot, and whether the folders that would hold its drafts take
    /// a save's worth of bytes: the data folder, and the folder of the file that the slot leads to, if it is another. This
    /// makes the data folder if it isn't there, and leaves it only when a file can be made in it.
    /// </summary>
    public static SlotObjection? Try(SaveSlot slot, DataFolder folder)
    {
        PathEntry entry = PathEntry.At(slot.FilePath);
        if (entry.Unreplaceable is { } what)
        {
            return Of($"{slot.FilePath} is {what}");
        }

        if (Elsewhere(entry, folder) is { } drafts && Draft.TryProbe(entry.Final) is { } refusal)
        {
            string reason = FolderPath.Reason(refusal.InnerException ?? refusal, "it takes no new files", "its path is too long");
            return Of($"{slot.FilePath} leads into {drafts}, which takes no save ({MidSentence(reason)})");
        }

        return folder.Prepare() is { } problem ? new SlotObjection(problem, OfTheSlot: false) : null;
    }

    // The system's words start a sentence of their own; in brackets they go on this one. A word in capitals stays so.
    private static string MidSentence(string reason)
    {
        string words = reason.TrimEnd('.');
        return words is [var first, var second, ..] && char.IsUpper(first) && !char.IsUpper(second)
            ? char.ToLowerInvariant(first) + words[1..]
            : words;
    }

    private static SlotObjection Of(string reason) => new(SystemError.Printable(reason), OfTheSlot: true);

    /// <summary>The folder that would hold the slot's drafts, if a link leads there from the data folder.</summary>
    private static string? Elsewhere(PathEntry entry, DataFolder folder) =>
        entry.IsLink && Path.GetDirectoryName(entry.Final) is { } drafts && drafts != folder.Location ? drafts : null;
}

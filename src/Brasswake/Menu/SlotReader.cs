using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;

namespace Brasswake.Menu;

/// <summary>Sums up the save slots. A damaged file spoils its own slot and nothing else.</summary>
internal sealed class SlotReader(GameHost host, CampaignNames names)
{
    public SlotSummary GetSaveFileDetails(int saveSlot)
    {
        // Taken before the file is read, so that a save that lands while it is read shows as new at the next look.
        DateTime? written = WrittenAt(host.SaveSlot(saveSlot).FilePath);
        return Summarise(saveSlot) with { Written = written };
    }

    private SlotSummary Summarise(int saveSlot)
    {
        try
        {
            SaveSlot slot = host.SaveSlot(saveSlot);
            return slot.ReadSummary() is { } save ? Describe(slot, save) : new SlotSummary(saveSlot, "Empty", ValidSave: false);
        }
        catch (SaveFileException failure) when (failure.NewerVersion is { } version)
        {
            // It stays a game in its slot, which only a new game chosen there replaces; continuing it is refused in words.
            host.Log.Warning(failure.Message);
            string text = $"Saved by a newer version\nSave version {version}: this version can't continue it";
            return new SlotSummary(saveSlot, text, ValidSave: true)
            {
                Game = $"save version {version}, which this version can't continue",
            };
        }
        catch (SaveFileException failure)
        {
            host.Log.Error(failure.Message);
            // Tried as a click would try it, so that the slot never promises what the click then refuses.
            string detail = SlotTrial.Try(host.SaveSlot(saveSlot), host.Start.DataFolder) is null
                ? "A new game can replace it"
                : "Nothing can be saved here";
            string text = $"Unreadable\n{Cause(failure, host.SaveSlot(saveSlot))} {detail}.";
            return new SlotSummary(saveSlot, text, ValidSave: false, IsUnreadable: true) { Reason = failure.Message };
        }
    }

    private SlotSummary Describe(SaveSlot slot, SaveSummary save)
    {
        host.Log.Info($"Loading from {slot.FilePath}");
        host.Log.Info($"{save.Date}");
        string mark = save.Sandbox ? "(Sandbox)" : "";
        string campaign = $"{names.GetCampaignDisplayName(save.Campaign)} {mark}";
        string date = Utilities.DateIntToText(save.Date);
        return new SlotSummary(slot.Number, $"{campaign}\n{date}", ValidSave: true) { Game = $"{campaign.TrimEnd()}, {date}" };
    }

    // The slot already says which file it is, so the reason alone is enough there; the whole message is told on a click.
    private static string Cause(SaveFileException failure, SaveSlot slot)
    {
        string prefix = $"Cannot load {slot.FilePath}: ";
        string cause = failure.Message.StartsWith(prefix, StringComparison.Ordinal) ? failure.Message[prefix.Length..] : failure.Message;
        return cause.Length > 0 ? char.ToUpperInvariant(cause[0]) + cause[1..] : cause;
    }

    // A file that can't be looked at has no time; reading it says why.
    private static DateTime? WrittenAt(string path) => new FileInfo(path) is { Exists: true } file ? file.LastWriteTimeUtc : null;
}

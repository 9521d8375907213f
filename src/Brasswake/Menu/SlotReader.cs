using Brasswake.Core.Files;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;

namespace Brasswake.Menu;

/// <summary>Sums up the save slots. A damaged file spoils its own slot and nothing else.</summary>
internal sealed class SlotReader(GameHost host, CampaignNames names)
{
    public SlotSummary GetSaveFileDetails(int saveSlot)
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
            return new SlotSummary(saveSlot, text, ValidSave: true);
        }
        catch (SaveFileException failure)
        {
            host.Log.Error(failure.Message);
            // The reason, which names whole paths, is told when the slot is chosen; it would not fit here.
            string detail = PathEntry.At(host.SaveSlot(saveSlot).FilePath).Unreplaceable is null
                ? "A new game can replace it"
                : "Nothing can be saved here";
            return new SlotSummary(saveSlot, $"Unreadable\n{detail}", ValidSave: false, IsUnreadable: true);
        }
    }

    private SlotSummary Describe(SaveSlot slot, SaveSummary save)
    {
        host.Log.Info($"Loading from {slot.FilePath}");
        host.Log.Info($"{save.Date}");
        string mark = save.Sandbox ? "(Sandbox)" : "";
        string text = $"{names.GetCampaignDisplayName(save.Campaign)} {mark}\n{Utilities.DateIntToText(save.Date)}";
        return new SlotSummary(slot.Number, text, ValidSave: true);
    }
}

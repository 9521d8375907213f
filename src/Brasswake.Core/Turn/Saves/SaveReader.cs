/*
 * Turns the text of a save into a playable game. Both Load overloads end in the static Restore,
 * which runs a new reader inside copy.Read, so that damage found on the way surfaces as a
 * SaveFileException naming the file. The instance Restore reads header and calendar first, because
 * the campaign is set up from them, and then overwrites that fresh game with the saved date,
 * industry, locations, forces and casualties. The game is returned only at the end, so a failure
 * half way hands the caller nothing.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Intelligence;

namespace Brasswake.Core.Turn.Saves;

/// <summary>Restores a save into a new game, which nobody sees unless the whole file proves sound.</summary>
internal sealed class SaveReader(SaveText save, GameSetup setup)
{
    /// <summary>Far beyond any game, and low enough that the rules' products of it don't overflow.</summary>
    private const int MostIndustry = 10_000_000;

    /// <summary>Also far beyond any game, which adds to a place's level only for the units that are there.</summary>
    private const float MostIntel = 1_000_000_000;

    private readonly SaveHeader header = save.Header;
    private readonly GameLog log = setup.Log;

    public static GameLogic Load(SaveSlot slot, GameSetup setup, Func<string, GameSetup, GameLogic?> setUpCampaign)
    {
        // Copy reads the whole file, so a missing or unreadable one fails before a campaign is set
        // up.
        setup.Log.Info($"Loading from {slot.FilePath}");
        return Restore(slot.Copy(), setup, setUpCampaign);
    }

    public static GameLogic Load(SaveCopy copy, GameSetup setup, Func<string, GameSetup, GameLogic?> setUpCampaign)
    {
        setup.Log.Info($"Loading from {copy.Slot.FilePath}");
        return Restore(copy, setup, setUpCampaign);
    }

    private static GameLogic Restore(SaveCopy copy, GameSetup setup, Func<string, GameSetup, GameLogic?> setUpCampaign) =>
        copy.Read(save => new SaveReader(save, setup with { NewGame = false, SaveSlot = copy.Slot }).Restore(setUpCampaign));

    private GameLogic Restore(Func<string, GameSetup, GameLogic?> setUpCampaign)
    {
        LogHeader();
        SaveValues calendar = save.Calendar();
        int date = SaveText.ReadDate(calendar);
        // Elements are evaluated left to right, so this takes the Axis figure and then the Allied
        // one, straight after the date.
        int[] industry = [ReadIndustry(calendar), ReadIndustry(calendar)];
        GameSetup saved = setup with { Difficulty = header.Difficulty, Sandbox = ReadSandbox(calendar) };
        GameLogic game = setUpCampaign(header.Campaign, saved)
            ?? throw new InvalidDataException($"there is no campaign {SaveValues.Quote(header.Campaign)}.");

        game.Calendar.SetDate(date);
        industry.CopyTo(game.IndustryScore, 0);
        RestoreLocations(game.lman);
        new ForcesReader(save, game).Restore();
        // An older save may end at its calendar, and Casualties would then index a section that
        // isn't there.
        if (header.Version >= SaveVersion.CasualtyTotals)
        {
            RestoreCasualties(game);
        }

        return game;
    }

    private void LogHeader()
    {
        log.Info(header.Version == 0 ? "Unspecified save version" : $"Save version {header.Version}");
        log.Info($"Setting difficulty to {header.Difficulty}");
        if (header.SandboxSide is { } side)
        {
            log.Info("Loading SANDBOX save");
            log.Info($"Team: {side}");
        }
    }

    private static int ReadIndustry(SaveValues calendar) => calendar.Whole("industry", -MostIndustry, MostIndustry);

    private SandboxManager ReadSandbox(SaveValues calendar)
    {
        SandboxManager sandbox = header.SandboxSide is { } side
            ? setup.Sandbox with { SandboxEnabled = true, PlayerTeam = side, Difficulty = header.Difficulty }
            : setup.Sandbox with { SandboxEnabled = false };
        // A calendar of three values ends here, and the setup's own sandbox figures stay. In
        // "24,100,200,50,60" the date is 24 and industry 100 and 200, which leaves 50 for the Axis
        // and 60 for the Allies. A fourth value without a fifth is refused as cut off.
        if (calendar.HasMore)
        {
            sandbox = sandbox with { AxisIndustry = ReadIndustry(calendar), AlliedIndustry = ReadIndustry(calendar) };
            log.Info($"Sandbox industry: {sandbox.AxisIndustry}, {sandbox.AlliedIndustry}");
        }

        calendar.End();
        return sandbox;
    }

    private void RestoreLocations(LocationManager map)
    {
        bool hasIntel = header.Version >= SaveVersion.IntelLevels;
        HashSet<Location> seen = [];
        SaveValues values = save.Locations();
        while (values.HasMore)
        {
            Location location = values.Row("location", map.location);
            // Checked before the owner is read, because Invalid quotes the value read last, which
            // here is the location's index.
            if (!seen.Add(location))
            {
                throw values.Invalid("location, as it occurs twice");
            }

            location.Team = values.Whole("owner", Teams.AXIS, Teams.ALLIED);
            log.Info($"Setting {location.Name} to team {location.Team}");
            // With hasIntel in the condition, an older save reads no levels, and its records are
            // just index and owner.
            for (int team = 0; hasIntel && team < Teams.Count; team++)
            {
                location.IntelLevel[team] = values.Real("intelligence level", 0, MostIntel);
            }
        }

        if (!hasIntel)
        {
            // Waits until the owners are restored, because the full level goes to whichever side
            // holds the location now. The other side's level stays as the campaign set it.
            foreach (Location location in map.location)
            {
                location.IntelLevel[location.Team] = IntelLevels.Full;
            }
        }
    }

    private void RestoreCasualties(GameLogic game)
    {
        SaveValues values = save.Casualties();
        // SaveWriter walks the same list when it writes, so the order of CasualtyCounters is the
        // order in the file; changing it would put older saves' totals under the wrong counters.
        foreach (int[] counter in SaveWriter.CasualtyCounters(game))
        {
            counter[Teams.AXIS] = values.Whole("count", Casualties.Fewest, Casualties.Most);
            counter[Teams.ALLIED] = values.Whole("count", Casualties.Fewest, Casualties.Most);
        }

        values.End();
    }
}

/*
 * Pins the save format: what is written, which older layouts still load, and how damaged, newer or
 * missing files are refused. Most tests write text to the slot and load it through
 * LoadEncodedFile, which calls SetUp to build the campaign's starting position before the saved
 * state is applied. The constant Sound is a full save in the current layout that must survive
 * loading and saving unchanged, and the damage tests alter one piece of it. Each case works in its
 * own temporary folder, which Dispose removes.
 */
using System.Globalization;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Tests.Turn.Saves;

public sealed class SaveFileTests : IDisposable
{
    // Task force 3 is Manchurian. One wreck's task force is gone, and the other's is still there.
    private const string Sound =
        "SAVE 145-$0Papua=1" +
        "|0,0,500,0,1,1,7,500,2,0,500,2,3,1,2,502,4,1,0,500," +
        "|4,1st Shidan,2,0,1,9000,3,40,33.33333,27.5,12,True,0.000015," +
        "|9,5th Kōkūtai,1,0,1,14,1,41.5," +
        "|3,Force Z,1,10,NULL,~1,Gone,7,1.234568E+07,1,Akebono,3,1.5E-06,1,Ushio,3,9000,1,Adrift,-1,0," +
        "|516,610,720,250,750" +
        "|1,2,3,4,5,6,7,8,9,10,11,12,";

    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Made anew on each use, but the folder and number are the same, so all of them name one file.
    /// </summary>
    private SaveSlot Slot => new(folder.Path, 3);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_game_is_saved_as_one_line_in_its_slots_file()
    {
        var theatre = new Theatre(setup: new GameSetup { SaveSlot = new SaveSlot(folder.Path, 0) });
        // A third of 100 has no exact decimal form; it shows that floats are written with seven
        // significant digits, as 33.33333.
        theatre.AddDivision(theatre.Lae, Nations.JAPAN, 9000, 3, 40).Experience = 100f / 3;
        theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.DESTROYER).Type = TaskForceDictionary.TFType[0];

        Assert.True(theatre.Game.SaveGame().Saved);

        // Compared as bytes, so a byte order mark or a closing line break would fail. A location
        // takes four values: slot, owner and an intelligence level for each side. Slot 0 is the
        // one whose file name carries no number.
        Assert.Equal(
            "SAVE 145-Papua=2|0,0,500,0,1,0,500,0,2,0,500,2,3,1,2,502,4,1,0,500,"u8 +
            "|0,Division 1,2,0,1,9000,3,40,33.33333,30,0,False,100,|"u8 +
            "|0,Task Force 1,1,0,Japanese Destroyer Group,~1,Ship 1,0,0,|504,0,0,500,500|0,0,0,0,0,0,0,0,0,0,0,0,"u8,
            File.ReadAllBytes(Path.Combine(folder.Path, "BKDsavefile.txt")));
    }

    [Fact]
    public void Loading_restores_the_game_and_saving_again_changes_nothing_whatever_the_locale()
    {
        // A decimal comma would clash with the separator, and this minus sign is not the ASCII
        // one. Reading or writing with the current culture would therefore break the file.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" } };

        GameLogic game = Load(Sound);

        UnitManager units = game.uman;
        // The header "$0Papua=1" gives the sandbox, the Axis as player and difficulty 1. Date 516
        // is 42 * 12 + 12, December 1942.
        Assert.Equal((12, 1942, Teams.AXIS, 1), (game.month, game.year, game.PlayerTeam, game.ai.Difficulty));
        Assert.False(game.Setup.NewGame);
        // These are the highest slots in use and not numbers of units: the single division sits in
        // slot 4, the squadron in 9 and the task force in 3.
        Assert.Equal((4, 9, 3), (units.DvnCount, units.SqnCount, units.TfCount));
        Assert.Equal(Teams.AXIS, units.tf[3]?.Team);
        // Four ships are saved, but only Akebono, at index 1, is afloat in task force 3. Ushio
        // names the same task force but is a wreck, so it must not sail with it.
        Assert.Equal([units.Ships[1]], units.tf[3]?.Ships);
        Assert.Same(units.Ships[1], units.sqn[9]?.Carrier);
        Assert.Equal([7, 8], game.AircraftCasualties);
        Assert.Equal(new SaveSummary("Papua", Sandbox: true, 516), Slot.ReadSummary());

        // Removes the input, so the text read below can only come from the new save.
        File.Delete(Slot.FilePath);
        game.SaveGame();
        Assert.Equal(Sound, File.ReadAllText(Path.Combine(folder.Path, "BKDsavefile3.txt")));
    }

    /// <summary>
    /// The versions stand on both sides of each layout change. Divisions gain experience and
    /// entrenchment at 108, casualties at 111, the static flag at 115 and morale at 122. What a
    /// layout lacks gets a default: experience near 30, no casualties, not static, full morale.
    /// Version 0 stands for a header without a number.
    /// </summary>
    [Theory]
    [InlineData(0, "", null, 0, false, 100)]
    [InlineData(107, "", null, 0, false, 100)]
    [InlineData(108, "44,55,", 44, 0, false, 100)]
    [InlineData(111, "44,55,66,", 44, 66, false, 100)]
    [InlineData(114, "44,55,66,", 44, 66, false, 100)]
    [InlineData(115, "44,55,66,true,", 44, 66, true, 100)]
    [InlineData(121, "44,55,66,TRUE,", 44, 66, true, 100)]
    [InlineData(122, "44,55,66,True,77,", 44, 66, true, 77)]
    [InlineData(130, "44,55,66,True,77,", 44, 66, true, 77)]
    [InlineData(142, "44,55,66,True,77,", 44, 66, true, 77)]
    public void Every_older_layout_loads(int version, string condition, int? experience, int lost, bool isStatic, int morale)
    {
        int carrier = Theatre.Warship(Nations.JAPAN, WarshipType.CARRIER).DictionaryIndex;
        // Before 121 a task force held a count for each warship type and the name of its own type.
        // From 121 on the ships follow in a list of their own, with type, name, task force and
        // damage. Both forms describe the same two ships.
        string fleet = version < 121
            ? $"5,Kido Butai,1,0,x,1,1,NULL,x,{carrier},1,Japanese Destroyer Group,"
            : $"5,Kido Butai,1,0,NULL,~1,Ushio,5,0,{carrier},Akagi,5,0,";

        // Before 142 a location was only slot and owner, and before 130 a squadron named its
        // carrier's task force, here 5, and not the ship's index, here 1. Before 114 there was no
        // casualty section.
        GameLogic game = Load(
            (version == 0 ? "SAVE-Papua" : $"SAVE {version}-Papua") +
            (version < 142 ? "|0,0,1,1,2,0,3,1,4,1," : "|0,0,500,0,1,1,0,500,2,0,500,0,3,1,0,500,4,1,0,500,") +
            $"|2,Guards,2,0,1,9000,3,40,{condition}|6,Vals,1,0,1,14,{(version < 130 ? 5 : 1)},|{fleet}|505,600,700" +
            (version < 114 ? "" : "|1,2,3,4,5,6,7,8,9,10,11,12,"));

        Division guards = Assert.Single(game.uman.dvn);
        Assert.Equal((9000, lost, isStatic, morale), (guards.Strength, guards.TotalCasualties, guards.AIStatic, guards.Morale));
        // With an expected value both bounds are equal and the match is exact; without one the
        // default may vary between 29 and 31.
        Assert.InRange(guards.Experience, experience ?? 29, experience ?? 31);
        Assert.Equal([1, carrier], game.uman.tf[5]?.Ships.Select(ship => ship.Type.DictionaryIndex));
        Assert.Equal(version < 121, game.uman.tf[5]?.Type is not null);
        Assert.Same(game.uman.Ships[1], game.uman.sqn[6]?.Carrier);
        Assert.InRange(Assert.Single(game.uman.sqn).Experience, 20, 29);
        // Rabaul belongs to side 1 in the data. The old layouts hold no level for it, so the
        // loader has to supply the owner's 500.
        Assert.Equal(500, new Theatre(game).Rabaul.IntelLevel[Teams.ALLIED]);
        Assert.Equal((1, 1942, AI.MEDIUM), (game.month, game.year, game.Difficulty));
        Assert.Equal([600, 700, version < 114 ? 0 : 12], [.. game.IndustryScore, game.ShipCasualties[Teams.ALLIED]]);
    }

    /// <summary>
    /// Each row swaps one fragment of Sound for a damaged one. Some values are wrong only in
    /// context: four ships have indexes 0 to 3, so carrier 4 is one too many, and 2147483647 fits
    /// an int but exceeds the bound on casualties.
    /// </summary>
    [Theory]
    [InlineData(Sound, "", "the file is empty.")]
    [InlineData("SAVE 145-", "", "the file is not a saved game.")]
    [InlineData("Papua", "Atlantis", "there is no campaign 'Atlantis'.")]
    [InlineData("|0,0,500", "|0,2,500", "'2' in the location section is not a valid owner.")]
    [InlineData("|0,0,500", "|1,0,500", "'1' in the location section is not a valid location, as it occurs twice.")]
    [InlineData("|4,1st", "|2000,1st", "'2000' in the division section is not a valid slot.")]
    [InlineData("NULL,~", "NULL,~3,Twin,1,0,NULL,~", "'3' in the task force section is not a valid slot, as it occurs twice.")]
    [InlineData(",27.5,", ",NaN,", "'NaN' in the division section is not a valid entrenchment.")]
    [InlineData(",3,9000,", ",3,1E+99,", "'1E+99' in the ship section is not a valid damage.")]
    [InlineData(",3,9000,", ",3,-1,", "'-1' in the ship section is not a valid damage.")]
    [InlineData(",1,14,1,", ",136,14,1,", "'136' in the squadron section is not a valid aircraft type.")]
    [InlineData(",14,1,", ",14,4,", "'4' in the squadron section is not a valid carrier.")]
    [InlineData("|516,", "|0,", "'0' in the calendar section is not a valid date.")]
    [InlineData("|1,2,3,", "|2147483647,2,3,", "'2147483647' in the casualty section is not a valid count.")]
    [InlineData(",11,12,", ",11,-12,", "'-12' in the casualty section is not a valid count.")]
    [InlineData(",27.5,12,", ",27.5,-12,", "'-12' in the division section is not a valid count of casualties.")]
    [InlineData("|0,0,500,0,", "|0,0,-500,0,", "'-500' in the location section is not a valid intelligence level.")]
    public void A_damaged_file_gives_one_clear_error_and_is_left_alone(string sound, string damaged, string reason)
    {
        string text = Sound.Replace(sound, damaged);

        var error = Assert.Throws<SaveFileException>(() => Load(text));

        Assert.Equal($"Cannot load {Slot.FilePath}: {reason}", error.Message);
        // A refused file may still be of use to the player, so loading must not rewrite or delete
        // it.
        Assert.Equal(text, File.ReadAllText(Slot.FilePath));
    }

    /// <summary>
    /// A leading zero does not hide a newer version. The last row has a body that this loader could
    /// not parse, so the version must be judged before anything after it is read.
    /// </summary>
    [Theory]
    [InlineData("SAVE 146", 146)]
    [InlineData("SAVE 0999", 999)]
    [InlineData("SAVE 150|a layout of its own|", 150)]
    public void A_save_of_a_newer_version_is_refused_unread_and_left_alone(string start, int version)
    {
        string text = start.Contains('|') ? start : Sound.Replace("SAVE 145", start, StringComparison.Ordinal);
        File.WriteAllText(Slot.FilePath, text);

        var loading = Assert.Throws<SaveFileException>(() => GameLogic.LoadEncodedFile(Slot, new GameSetup(), SetUp));
        // The summary takes its own way into the file and must refuse it too, with the version
        // number available to the caller.
        var summing = Assert.Throws<SaveFileException>(Slot.ReadSummary);

        string reason = $"it was saved by a newer version of Brasswake (save version {version}), and this one reads saves up to "
            + "version 145.";
        Assert.Equal($"Cannot load {Slot.FilePath}: {reason}", loading.Message);
        Assert.Equal((version, version), (loading.NewerVersion, summing.NewerVersion));
        Assert.Equal(text, File.ReadAllText(Slot.FilePath));
    }

    [Fact]
    public void A_file_that_is_missing_or_cut_off_anywhere_is_refused()
    {
        // A missing file is an ordinary empty slot to the summary, which returns null, but an
        // error to the loader.
        Assert.Null(Slot.ReadSummary());
        Assert.Throws<SaveFileException>(() => GameLogic.LoadEncodedFile(Slot, new GameSetup(), SetUp));
        // Tries each proper prefix, from empty to one character short. The comma after the last
        // value makes this possible: without it, a file cut from 12 to 1 would look complete.
        Assert.All(Enumerable.Range(0, Sound.Length), length => Assert.Throws<SaveFileException>(() => Load(Sound[..length])));
    }

    /// <summary>
    /// In the first row 100 more would pass the upper bound by 50; in the second, 30 less 100 would
    /// be -70. Only the totals are clamped: the division still loses or regains the full 100 men.
    /// </summary>
    [Theory]
    [InlineData(Casualties.Most - 50, 100, Casualties.Most, 900)]
    [InlineData(30, -100, Casualties.Fewest, 1100)]
    public void A_count_of_losses_stops_at_the_bounds_of_a_save_and_the_game_loads_what_it_saved(
        int before, int menLost, int after, int menLeft)
    {
        var theatre = new Theatre(setup: new GameSetup { SaveSlot = Slot });
        GameLogic game = theatre.Game;
        game.TotalCasualties[Teams.AXIS] = before;
        game.GroundCasualties[Teams.AXIS] = before;
        Division guards = theatre.AddDivision(theatre.Lae, Nations.JAPAN, 1000, 0, 0);

        game.AddGroundLosses(guards, menLost, 0, 0);

        var counts = (game.TotalCasualties[Teams.AXIS], game.GroundCasualties[Teams.AXIS], guards.Strength);
        Assert.Equal((after, after, menLeft), counts);
        Assert.True(game.SaveGame().Saved);
        // The loader refuses counts outside the bounds, so a total that ran past them would make
        // the game's own save unreadable.
        Assert.Equal(after, GameLogic.LoadEncodedFile(Slot, new GameSetup(), SetUp).TotalCasualties[Teams.AXIS]);
    }

    [Fact]
    public void A_failed_save_is_reported_and_leaves_the_turn_finished_and_the_old_save_whole()
    {
        File.WriteAllText(Slot.FilePath, Sound);
        // Fails at the flush, once writing is under way. Loading through this slot still works, as
        // it only reads.
        SaveSlot failing = Slot with { Flush = _ => throw new IOException("Input/output error") };
        GameLogic game = GameLogic.LoadEncodedFile(failing, new GameSetup(), SetUp);

        SaveResult result = game.EndTurn();

        Assert.False(result.Saved);
        Assert.StartsWith("The game could not be saved: ", result.Error);
        // The date has moved on from 516, so the turn was completed in spite of the failure.
        Assert.Equal(517, game.GetDateInt());
        Assert.Equal(Sound, File.ReadAllText(Slot.FilePath));
    }

    [Fact]
    public void The_deciding_turn_is_not_saved()
    {
        GameLogic game = new Theatre(1, Theatre.Scenario with { VictoryTimeout = 508 }, new GameSetup { SaveSlot = Slot }).Game;

        Assert.Equal([SaveResult.Success, SaveResult.NotSaved], [game.EndTurn(), game.EndTurn()]);
        // The first turn saved at 506. The second reaches the limit of 508 and decides the game,
        // so the slot keeps the earlier save.
        Assert.Equal(506, Slot.ReadSummary()?.Date);
    }

    [Fact]
    public void A_line_break_added_by_a_text_editor_is_no_damage() => Assert.Equal(516, Load(Sound + "\r\n").GetDateInt());

    /// <summary>
    /// Knows one campaign and returns null for any other name, which the loader turns into its
    /// "there is no campaign" error.
    /// </summary>
    private static GameLogic? SetUp(string campaign, GameSetup setup) =>
        campaign == Theatre.Scenario.Name ? new Theatre(1, Theatre.Scenario, setup).Game : null;

    private GameLogic Load(string text)
    {
        File.WriteAllText(Slot.FilePath, text);
        return GameLogic.LoadEncodedFile(Slot, new GameSetup(), SetUp);
    }
}

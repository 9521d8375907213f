/*
 * Declares the simulator's options, checks what was typed and hands the result to a callback that
 * plays the games. Run parses the arguments, then looks for trouble in two stages:
 * CommonOptions.Problem judges the parse, and Objection judges values that parse well but clash or
 * name nothing known. The first problem found goes to Refuse; otherwise the command is invoked and
 * its action calls play. The option fields serve both to define the command and as keys for
 * reading values back out of the parse result.
 */
using System.CommandLine;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;

namespace Brasswake.Simulate;

/// <summary>Reads the program's arguments into <see cref="SimulationOptions"/>.</summary>
internal sealed class CommandLine
{
    private const int BadInputStatus = 2;
    private const string AllCampaigns = "all";
    private const string UsualCampaign = "CoralSea";
    private const string Computer = "computer";
    private const string Idle = "idle";
    private const int HighestSandboxLevel = 6;
    /// <summary>
    /// Slots count from 0.
    /// </summary>
    private const int LastSlot = SaveSlot.Count - 1;

    /// <summary>
    /// It has no default value on purpose: null shows that the option was left out, which Objection
    /// needs to know beside --continue. Read fills in the usual campaign, and the description
    /// states it by hand.
    /// </summary>
    private readonly Option<string> campaign = new("--campaign")
    {
        HelpName = "ID",
        Description = $"The campaign to play, or {AllCampaigns}. [default: {UsualCampaign}]",
    };

    /// <summary>
    /// Null means an ordinary campaign game, which must stay distinct from level 0, a sandbox level
    /// like the others.
    /// </summary>
    private readonly Option<int?> sandbox = CommonOptions.OptionalWholeNumber(
        "--sandbox",
        $"Play a sandbox game on the campaign's map, with all forces at this level, 0 to {HighestSandboxLevel}.",
        0,
        HighestSandboxLevel);

    private readonly Option<string> player = new Option<string>("--player")
    {
        Description = "Who gives the player's orders.",
        DefaultValueFactory = _ => Computer,
    }.AcceptOnlyFromAmong(Computer, Idle);

    private readonly Option<int> difficulty =
        CommonOptions.WholeNumber("--difficulty", "From 0, easy, to 2, hard.", AI.EASY, AI.HARD, usual: AI.MEDIUM);

    private readonly Option<bool> resume = new("--continue") { Description = "Continue the saved game." };
    private readonly Option<int> slot =
        CommonOptions.WholeNumber("--slot", $"The save slot to read and write, 0 to {LastSlot}.", 0, LastSlot);

    private readonly Option<string> dataDir = new("--data-dir") { HelpName = "DIR", Description = "Keep the saves here." };
    private readonly Option<int> games = CommonOptions.WholeNumber("--games", "How many games to play of each campaign.", 1);
    /// <summary>
    /// With --seed 7 --games 3 the games get seeds 7, 8 and 9, and the same three again for each
    /// further campaign. Left out, Read draws the first seed at random.
    /// </summary>
    private readonly Option<int?> seed = CommonOptions.OptionalWholeNumber("--seed", "Seed game i, from 0, with N + i.");

    /// <summary>
    /// Counts the turns played in this run, so a continued game gets this many more.
    /// </summary>
    private readonly Option<int> turns =
        CommonOptions.WholeNumber("--turns", "Stop after this many turns; 0 only saves the position.", 0, usual: 120);

    private readonly Option<bool> json = new("--json") { Description = "Write a line for each game in place of the table." };

    /// <summary>Plays with the options given, or answers bad ones with one line. Returns the exit status.</summary>
    public int Run(string[] arguments, TextWriter output, TextWriter errors, Func<SimulationOptions, int> play)
    {
        var command = new RootCommand("Plays games of Brasswake without a window.")
        {
            campaign, difficulty, sandbox, resume, slot, dataDir, games, seed, turns, player, json,
        };
        SimulationOptions? options = null;
        // Runs only from Invoke below, by which time options has been assigned. What play throws
        // passes on to the caller of Run, as the default handler is turned off.
        command.SetAction(_ => play(options!));

        // The order below matters: values are read only if the parse has no problem, and that one
        // reading serves both Objection and the action above.
        ParseResult result = command.Parse(arguments, CommonOptions.Parsing);
        // Read once, so that the data folder is resolved once.
        return (CommonOptions.Problem(result) ?? Objection(result, options = Read(result))) is { } problem
            ? Refuse(problem, errors)
            : result.Invoke(new InvocationConfiguration
            {
                EnableDefaultExceptionHandler = false,
                Output = output,
                Error = errors,
            });
    }

    /// <summary>Answers bad input with one line. Returns the exit status.</summary>
    public static int Refuse(string problem, TextWriter errors)
    {
        errors.WriteLine(CommonOptions.OneLine(problem));
        return BadInputStatus;
    }

    /// <summary>
    /// Returns the first objection, or null when the run may go ahead. The campaign is looked up in
    /// the parse result because options.Campaigns holds the usual one even when none was typed. The
    /// list pattern matches a single name, so the catalogue's own list from "all" needs no check.
    /// </summary>
    private string? Objection(ParseResult result, SimulationOptions options) => options switch
    {
        { Continue: true } when result.GetValue(campaign) is not null => "Give either --campaign or --continue, not both.",
        { Continue: true, SandboxLevel: not null } => "Give either --sandbox or --continue, not both.",
        { Campaigns: [string unknown] } when !CampaignCatalogue.Contains(unknown) =>
            $"There is no campaign '{unknown}'. There are {string.Join(", ", CampaignCatalogue.Identifiers)}.",
        // Nothing is made here: the folder is made and tried only once a game is ready to save in it.
        { DataFolder: { } folder } => CommonOptions.DataFolderObjection(folder),
        _ => null,
    };

    /// <summary>
    /// Copies the values without judging them, so an unknown campaign name gets through to
    /// Objection. A null DataFolder makes the program play in a temporary folder that it deletes
    /// afterwards.
    /// </summary>
    private SimulationOptions Read(ParseResult result) => new()
    {
        Campaigns = result.GetValue(campaign) switch
        {
            AllCampaigns => CampaignCatalogue.Identifiers,
            string named => [named],
            null => [UsualCampaign],
        },
        Difficulty = result.GetValue(difficulty),
        SandboxLevel = result.GetValue(sandbox),
        Continue = result.GetValue(resume),
        Slot = result.GetValue(slot),
        DataFolder = result.GetValue(dataDir) is { } folder ? DataFolder.Named(folder) : null,
        Games = result.GetValue(games),
        FirstSeed = result.GetValue(seed) ?? Random.Shared.Next(),
        Turns = result.GetValue(turns),
        IdlePlayer = result.GetValue(player) == Idle,
        Json = result.GetValue(json),
    };
}

using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Intelligence;
using Brasswake.Core.Turn.Orders;
using Brasswake.Core.Turn.Reinforcements;
using Brasswake.Core.Turn.Reports;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Turn;

/// <summary>
/// One game. Everything that changes in play is reached from here; the operations hand over to the classes that do the
/// work. Arrays of two are indexed by side.
/// </summary>
public sealed class GameLogic
{
    public const int MAX_ORDERS = 1000;
    public const float RANGE_FACTOR = AircraftType.RANGE_FACTOR;
    public const int INTEL_LINE_COUNT = 5;
    public const int NUCLEAR_STRIKES_PER_MONTH = 2;

    /// <summary>August 1945, the first month in which nuclear strikes are offered.</summary>
    public const int NUCLEAR_START_DATE = 548;

    /// <summary>The value of <see cref="victor"/> until a side has won.</summary>
    public const int Undecided = -1;

    private const string TutorialCampaign = "Philippines";

    /// <summary>Sets up a campaign, or a sandbox game on its map, with no forces yet. It takes over the locations.</summary>
    public GameLogic(VictoryCondition scenario, IEnumerable<Location> locations, GameSetup setup)
    {
        Setup = setup;
        Random = setup.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        Log.Info($"Setting campaign to {scenario.Name}");
        victory = Sandbox.SandboxEnabled ? scenario with { NuclearWeapons = true } : scenario;
        Terms = Sandbox.SandboxEnabled ? GameTerms.Of(Sandbox) : GameTerms.Of(scenario, setup.Difficulty);
        Calendar = new GameCalendar(Terms.StartMonth, Terms.StartYear);
        IndustryScore = [Terms.AxisIndustry, Terms.AlliedIndustry];
        lman = new LocationManager(locations, Log);
        VehicleDictionary.Initialise(Log);
        DivisionDictionary.Initialise(Log);
        uman = new UnitManager(lman, Calendar, new ForceRules(Campaign, victory.Naval, victory.AltHistory), Random, Log);
        ai = new AI(Utilities.OtherTeam(PlayerTeam)) { ScenarioAggression = Terms.Aggression };
        ai.SetDifficulty(Difficulty);
        fai = new AI(PlayerTeam);
        if (Sandbox.SandboxEnabled)
        {
            new SandboxMap(this).Prepare();
        }

        CalculateIndustryScores();
        ResetIntel();
        RenewReports();
    }

    /// <summary>A nuclear strike on one of these can force a surrender.</summary>
    public static IReadOnlyList<string> CriticalCities { get; } = ["Tokyo", "Osaka", "Nagasaki", "Sendai"];

    public GameSetup Setup { get; }

    public SandboxManager Sandbox => Setup.Sandbox;

    public GameRandom Random { get; }

    public GameLog Log => Setup.Log;

    public VictoryCondition victory { get; }

    public string Campaign => victory.Name;

    public bool HasTutorial => Setup.NewGame && Campaign == TutorialCampaign;

    public int PlayerTeam => Terms.PlayerTeam;

    public int Difficulty => Terms.Difficulty;

    /// <summary>How many months' worth of fighting and production a turn holds.</summary>
    public int TimeIncrement => Terms.TimeIncrement;

    /// <summary>How many months a turn adds to the calendar.</summary>
    public int DisplayTimeIncrement => Terms.DisplayTimeIncrement;

    public bool DynamicIndustry => Terms.DynamicIndustry;

    public GameCalendar Calendar { get; }

    public int month => Calendar.Month;

    public int year => Calendar.Year;

    public LocationManager lman { get; }

    public UnitManager uman { get; }

    /// <summary>The orders of both sides.</summary>
    public OrderTable order { get; } = new();

    /// <summary>The computer, playing the side that the player doesn't.</summary>
    public AI ai { get; }

    /// <summary>The computer on the player's side, which plans only with <see cref="GameSetup.FriendlyAI"/>.</summary>
    public AI fai { get; }

    /// <summary>The winning side, or <see cref="Undecided"/>.</summary>
    public int victor { get; internal set; } = Undecided;

    public int[] IndustryScore { get; }

    /// <summary>Industry lost to convoy attacks in the last turn resolved.</summary>
    public int[] IndustryDamage { get; } = [0, 0];

    /// <summary>Nuclear strikes that a side's critical cities suffered in the last turn resolved.</summary>
    public int[] NuclearWeaponsUsed { get; } = [0, 0];

    /// <summary>Every man lost since the game began: soldiers, aircrew and sailors.</summary>
    public int[] TotalCasualties { get; } = [0, 0];

    public int[] GroundCasualties { get; } = [0, 0];

    public int[] AircrewCasualties { get; } = [0, 0];

    public int[] AircraftCasualties { get; } = [0, 0];

    public int[] SailorCasualties { get; } = [0, 0];

    public int[] ShipCasualties { get; } = [0, 0];

    /// <summary>Each location's combat report of the last turn resolved, by location index.</summary>
    public IReadOnlyList<AAR> LocationAAR { get; private set; } = [];

    /// <summary>The same for arrivals, which these reports count as if they were losses.</summary>
    public IReadOnlyList<AAR> LocationReinforcementAAR { get; private set; } = [];

    /// <summary>A line for each of the player's squadrons that changed its aircraft in the last turn resolved.</summary>
    public string UpgradeString { get; internal set; } = "";

    public IReadOnlyList<string> IntelLines { get; private set; } = [];

    private GameTerms Terms { get; }

    /// <summary>Continues a saved game, which goes on saving to the same slot.</summary>
    /// <param name="setUpCampaign">Makes a game without forces for a campaign identifier, or null for an unknown one.</param>
    /// <exception cref="SaveFileException">The slot holds no game that can be read.</exception>
    public static GameLogic LoadEncodedFile(SaveSlot slot, GameSetup setup, Func<string, GameSetup, GameLogic?> setUpCampaign) =>
        SaveReader.Load(slot, setup, setUpCampaign);

    /// <summary>The same from a copy of the slot's file, read before: the game starts where the save stood then.</summary>
    /// <exception cref="SaveFileException">The copy holds no game that can be read.</exception>
    public static GameLogic LoadEncodedFile(SaveCopy copy, GameSetup setup, Func<string, GameSetup, GameLogic?> setUpCampaign) =>
        SaveReader.Load(copy, setup, setUpCampaign);

    public int GetDateInt() => Calendar.GetDateInt();

    public AAR ReportAt(Location location) => LocationAAR[location.LocationManagerIndex];

    public AAR ArrivalsAt(Location location) => LocationReinforcementAAR[location.LocationManagerIndex];

    /// <summary>Gives a unit an order in place of its last one. Returns "", or the reason why the order is refused.</summary>
    public string AddOrder(Unit unit, Location target, int type) => new OrderDesk(this, unit, target, type).Submit();

    public void DeleteOrder(Order? standing) => order.Delete(standing);

    public void ClearOrders() => order.Clear();

    /// <summary>Clears the orders and, unless it is skipped, has the computer plan.</summary>
    public void StartTurn(bool skipAI) => new TurnSequence(this).Start(skipAI);

    /// <summary>Resolves the turn and, while no side has won, saves the game.</summary>
    public SaveResult EndTurn() => new TurnSequence(this).End();

    public void AddGroundLosses(Division division, int men, int armour, int guns) =>
        Casualties.AddGroundLosses(this, division, men, armour, guns);

    public void AddAirLosses(Squadron squadron, int losses) => Casualties.AddAirLosses(this, squadron, losses);

    public void AddSeaLoss(TaskForce taskForce, Ship ship) => Casualties.AddSeaLoss(this, taskForce, ship);

    public void RemoveEmptyUnits() => new UnitRemoval(this).Run();

    public void CalculateIndustryScores() => Industry.Recalculate(this);

    public void AddReinforcements() => ReinforcementPhase.Run(this);

    public void CheckVictoryConditions() => new Referee(this).Judge();

    public void ResetIntel() => IntelLevels.Reset(this);

    public void SetFullIntel() => IntelLevels.RevealAll(this);

    /// <summary>A report on the computer's side, each line followed by an empty one; null while the computer is off.</summary>
    public string? GenerateIntelligence()
    {
        if (!Setup.AIEnabled)
        {
            return null;
        }

        IntelLines = new IntelligenceReport(this).Compile();
        return string.Concat(IntelLines.Select(line => line + "\n\n"));
    }

    public SaveResult SaveGame()
    {
        SaveResult result = Setup.SaveSlot is not { } slot ? SaveResult.NotSaved
            : Setup.Hold is { } hold ? hold.Save(SaveWriter.Encode(this))
            : slot.Write(SaveWriter.Encode(this));
        if ((result.Error ?? result.Warning) is { } trouble)
        {
            Log.Warning(trouble);
        }

        return result;
    }

    internal void RenewReports()
    {
        LocationAAR = [.. lman.location.Select(_ => new AAR(Log))];
        LocationReinforcementAAR = [.. lman.location.Select(_ => new AAR(Log))];
        UpgradeString = "";
    }
}

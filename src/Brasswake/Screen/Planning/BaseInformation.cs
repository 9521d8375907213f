/*
 * Composes the written summary of one base and the captions of its three tabs. The constructor
 * builds the summary once, ground first and then each side's forces, and keeps it as a Report. The
 * captions query the unit tables on each read instead, so they can change while the summary stays
 * as it was.
 */
using System.Globalization;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Screen.Reading;

namespace Brasswake.Screen.Planning;

/// <summary>A base as the player knows it: the captions of its tabs and the text of the first.</summary>
internal sealed class BaseInformation
{
    private readonly UnitManager units;
    private readonly int playerTeam;

    public BaseInformation(Location location, UnitManager units, int playerTeam)
    {
        this.units = units;
        this.playerTeam = playerTeam;
        Location = location;
        // Ground and ForcesPresent read the fields and Location, so this comes last. Empty lines
        // part the Report's paragraphs, and AXIS must precede ALLIED for two short lists to be set
        // side by side.
        InfoText = new Report($"{Ground()}\n\n{ForcesPresent(Teams.AXIS, "\n\n")}{ForcesPresent(Teams.ALLIED, "")}");
    }

    public Location Location { get; }

    public Report InfoText { get; }

    public string GroundTabText => Caption("Ground", units.dvn);

    public string AirTabText => Caption("Air", units.sqn);

    public string SeaTabText => Caption("Sea", units.tf);

    private static string Frequency(float traffic) => traffic switch
    {
        >= 80 => "Very high",
        >= 60 => "High",
        >= 40 => "Moderate",
        >= 20 => "Low",
        _ => "Very low",
    };

    /// <summary>
    /// The star counts units of either team, whatever the intelligence level.
    /// </summary>
    private string Caption<T>(string name, UnitTable<T> table)
        where T : Unit => table.At(Location).IsEmpty ? name : $"{name} *";

    private string Ground() =>
        $"Base Size {Location.Size} - Controlled by {Teams.GetName(Location.Team)}\n"
        + $"Local Terrain: {Location.Terrain.Name}\n"
        + (Location.LandLocked ? "" : Convoys(Location.MerchantTraffic[Location.Team]));

    /// <summary>
    /// The invariant culture keeps the decimal point: 45.5 gives "Moderate (45.5)".
    /// </summary>
    private static string Convoys(float traffic) =>
        string.Create(CultureInfo.InvariantCulture, $"Merchant convoy frequency: {Frequency(traffic)} ({traffic:G7})");

    private string ForcesPresent(int team, string ending)
    {
        Division[] divisions = Present(units.dvn, team);
        Squadron[] squadrons = Present(units.sqn, team);
        TaskForce[] taskForces = Present(units.tf, team);
        // A side without units gets no heading at all, whereas units that yield no text are listed
        // as "None".
        if (divisions.Length + squadrons.Length + taskForces.Length == 0)
        {
            return "";
        }

        float intel = Location.IntelLevel[playerTeam];
        string[] parts =
        [
            Troops(divisions, team == playerTeam ? StrengthText.FullKnowledge : intel),
            Utilities.AirStr(squadrons.Sum(squadron => squadron.Strength), intel),
            Utilities.SeaStr(taskForces.Sum(taskForce => taskForce.TotalShipCount()), intel),
        ];
        string strength = string.Join(", ", parts.Where(part => part.Length > 0).DefaultIfEmpty("None"));
        return $"{Teams.GetDescriptor(team)} forces present:\n{strength}{ending}";
    }

    /// <summary>
    /// Divisions without any strength give an empty string, which ForcesPresent drops from its
    /// list.
    /// </summary>
    private static string Troops(Division[] divisions, float intel) =>
        divisions.Any(division => division.Strength > 0) ? UnitCaptions.Total(divisions, intel) : "";

    private T[] Present<T>(UnitTable<T> table, int team)
        where T : Unit => [.. table.At(Location).Where(unit => unit.Team == team)];
}

/*
 * Holds the fixed facts about each nation, read once from nations.csv into a static table whose
 * index is the nation's id. The public lookups go through Find, which answers with Nameless for
 * ids outside the table, so callers need no range check. The order of the rows therefore has to
 * agree with the id constants. Pilot experience is the exception: it is drawn at random and takes
 * no nation.
 */
using System.Collections.Immutable;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>The nations at war. An id outside the table answers as a nameless Allied nation of average quality.</summary>
public static class Nations
{
    /// <summary>
    /// Lies outside the table on purpose, so lookups for it give the Nameless values.
    /// </summary>
    public const int GENERIC = -1;
    public const int JAPAN = 0;
    public const int US = 1;
    public const int AUSTRALIA = 2;
    public const int BRITAIN = 3;
    public const int DUTCH = 4;
    public const int NEW_ZEALAND = 5;
    public const int REPUBLIC_OF_CHINA = 6;
    public const int COMMUNIST_CHINA = 7;
    public const int PHILIPPINES = 8;
    public const int CANADA = 9;
    public const int MANCHUKUO = 10;
    public const int THAILAND = 11;
    public const int AZAD_HIND = 12;
    public const int MONGOLIA = 13;
    public const int USSR = 14;
    public const int MENGJIANG = 15;

    /// <summary>
    /// Parse takes its highest id from here, while Find goes by the table's length, so a new nation
    /// needs a constant, a higher Count and a row in the file.
    /// </summary>
    public const int Count = 16;

    private const int PilotExperience = 22;
    private const int BetterPilotExperience = 27;
    private const int BetterPilotsPercent = 30;

    private static readonly Nation Nameless = new("", "", Teams.ALLIED, 1, 1, [Location.REGION_ANY]);
    /// <summary>
    /// Table is still null while Read runs, so Read must not look up another nation through Find.
    /// </summary>
    private static readonly Nation[] Table = [.. DataFile.Read("nations.csv").Unique(record => record.Text("name")).Select(Read)];

    public static string GetName(int nation) => Find(nation).Name;

    /// <summary>The adjective: "Japanese", "Dutch".</summary>
    public static string GetNationality(int nation) => Find(nation).Adjective;

    public static int GetTeam(int nation) => Find(nation).Team;

    public static float EquipmentFactor(int nation) => Find(nation).Equipment;

    public static float ReinforcementRate(int nation) => Find(nation).Reinforcement;

    public static ImmutableArray<int> AllowedRegions(int nation) => Find(nation).Regions;

    /// <summary>Whether the nation's divisions may enter the place. Aircraft and ships go anywhere.</summary>
    public static bool AllowedInLocation(int nation, Location location)
    {
        // REGION_ANY in the list lifts the restriction, whatever the location's region. Nameless
        // carries it, so an unknown nation may enter any place.
        ImmutableArray<int> regions = AllowedRegions(nation);
        return regions.Contains(Location.REGION_ANY) || regions.Contains(location.Region);
    }

    /// <summary>The same for every nation and date: some intakes are a little better trained.</summary>
    public static int GetPilotStartingExperience(GameRandom random)
    {
        // The spread applies to both levels: with -2, an ordinary intake starts at 20 and a better
        // one at 25.
        int spread = random.Next(-2, 3);
        return (random.Chance(BetterPilotsPercent) ? BetterPilotExperience : PilotExperience) + spread;
    }

    /// <summary>The nation that a data file's cell names by its country.</summary>
    internal static int Parse(DataRecord record, string column) => record.Code(column, JAPAN, Count - 1, GetName);

    /// <summary>
    /// The cast turns a negative id into a huge number, -1 into 4,294,967,295, so one comparison
    /// rejects ids both below and above the table.
    /// </summary>
    private static Nation Find(int nation) => (uint)nation < (uint)Table.Length ? Table[nation] : Nameless;

    /// <summary>
    /// The position is the index that Select supplies, and so the id under which Find returns this
    /// row.
    /// </summary>
    private static Nation Read(DataRecord record, int position)
    {
        record.Position(position);
        return new Nation(
            record.Text("name"),
            record.Text("adjective"),
            Teams.Parse(record, "side"),
            record.Real("equipment"),
            record.Real("reinforcement"),
            ReadRegions(record));
    }

    /// <summary>
    /// A row without regions is unrestricted, not barred from everywhere as an empty list would
    /// make it.
    /// </summary>
    private static ImmutableArray<int> ReadRegions(DataRecord record) => record.Has("regions")
        ? [.. record.Items("regions").Select(name => Location.ParseRegion(record, name))]
        : [Location.REGION_ANY];

    private sealed record Nation(
        string Name, string Adjective, int Team, float Equipment, float Reinforcement, ImmutableArray<int> Regions);
}

/*
 * Joins two tables at static initialisation: the warship classes, and the lines of ship names that
 * point to a class by its index. The join is checked from both sides: a line must point to a class
 * that exists and repeat its name, and a class must end up with at least one ship name. Any breach
 * throws, so no partly filled catalogue is ever seen.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The catalogue of warship classes. Row 0 is the generic one.</summary>
public static class ShipDictionary
{
    public static IReadOnlyList<WarshipType> ShType { get; } =
        Read(DataFile.Read("catalogues/warships.csv"), DataFile.Read("catalogues/ship-names.csv"));

    /// <summary>The first class of that name. A few names occur in two navies.</summary>
    public static WarshipType? Find(string name) => ShType.FirstOrDefault(type => type.Name == name);

    /// <param name="names">Lines of names, each for the class at its index.</param>
    internal static WarshipType[] Read(IReadOnlyList<DataRecord> classes, IReadOnlyList<DataRecord> names)
    {
        // Cast to uint, a negative index becomes a huge number, so one comparison refuses both -1
        // and an index equal to the count. Without this check such a line would never be looked
        // up, and its names would be lost in silence.
        if (names.FirstOrDefault(line => (uint)line.Whole("index") >= (uint)classes.Count) is { } stray)
        {
            throw stray.Error($"no class stands at position {stray.Text("index")}");
        }

        // Several lines may share an index; their names are then strung together in file order.
        ILookup<int, DataRecord> nameLines = names.ToLookup(line => line.Whole("index"));
        return [.. classes.Select((record, row) => Read(record, row, nameLines[row]))];
    }

    private static WarshipType Read(DataRecord record, int position, IEnumerable<DataRecord> nameLines) => new()
    {
        DictionaryIndex = record.Position(position),
        Name = record.Text("name"),
        Nationality = record.Nation(),
        Team = record.Side(),
        Class = record.Code("class", WarshipType.CARRIER, WarshipType.SUBMARINE, WarshipType.ClassString),
        IntroDate = record.FirstMonth(),
        OutroDate = record.EndMonth(),
        Speed = record.Real("speed"),
        Tonnage = record.Real("tonnage"),
        Crew = record.Whole("crew"),
        SquadronCapacity = record.Whole("squadrons"),
        Torpedo = record.Whole("tubes") * WarshipType.TorpedoPerTube,
        GunPower = record.Real("gun power"),
        AA = record.Real("aa"),
        ASW = record.Real("asw"),
        ArmamentDescription = string.Join(", ", record.Items("guns").Select(WithUnit)),
        ShipNames = ReadNames(record, nameLines),
    };

    // The file leaves out the inch sign, which is also its quotation mark.
    private static string WithUnit(string guns) => guns.EndsWith("mm", StringComparison.Ordinal) ? guns : guns + '"';

    /// <summary>
    /// A class without lines gets an empty sequence from the lookup, and so fails here.
    /// </summary>
    private static string[] ReadNames(DataRecord record, IEnumerable<DataRecord> nameLines)
    {
        string[] names = [.. nameLines.SelectMany(line => ReadNameLine(line, record.Text("name")))];
        return names.Length > 0 ? names : throw record.Error("no ship names");
    }

    private static string[] ReadNameLine(DataRecord line, string className)
    {
        // Catches a names file left behind when classes were moved: the index still exists, but
        // belongs to another class.
        if (line.Text("class") != className)
        {
            throw line.Error($"the class at this position is '{className}'");
        }

        // The whole cell is tested before it is split, so a list parted by commas is refused too.
        return line.Text("names").AsSpan().ContainsAny("|,~")
            ? throw line.Error("a name holds '|', ',' or '~', which divide the fields of a save")
            : line.Items("names");
    }
}

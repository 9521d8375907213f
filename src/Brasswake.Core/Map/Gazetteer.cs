namespace Brasswake.Core.Map;

/// <summary>Every place that a campaign's map may list: where it lies and what it is like.</summary>
internal static class Gazetteer
{
    private static readonly Dictionary<string, DataRecord> Places =
        DataFile.Read("places.csv").ByKey(place => place.Text("name"), place => place);

    public static DataRecord? Find(string name) => Places.GetValueOrDefault(name);
}

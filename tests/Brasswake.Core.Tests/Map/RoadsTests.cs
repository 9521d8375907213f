/*
 * Checks that reading the roads table rejects a faulty row with a message giving its line and
 * first field.
 */
using Brasswake.Core.Map;

namespace Brasswake.Core.Tests.Map;

public sealed class RoadsTests
{
    /// <summary>
    /// A road is the same in both directions, so the reversed pair is also a duplicate. A bend
    /// needs two numbers, so a lone 3 is refused.
    /// </summary>
    [Theory]
    [InlineData("Lae,Port Morseby,1 2", "unknown place 'Port Morseby'")]
    [InlineData("Lea,Port Moresby,1 2", "unknown place 'Lea'")]
    [InlineData("Lae,Rabaul,1 2; 3", "'3' is not a point")]
    [InlineData("Lae,Port Moresby,3 4", "'(Lae, Port Moresby)' is listed twice, first on line 2")]
    [InlineData("Port Moresby,Lae,3 4", "'(Lae, Port Moresby)' is listed twice, first on line 2")]
    public void A_road_that_leads_nowhere_known_is_refused(string road, string problem)
    {
        IReadOnlyList<DataRecord> roads = DataFile.Parse("roads.csv", $"from,to,bends\nLae,Port Moresby,1 2\n{road}\n");

        var fault = Assert.Throws<InvalidDataException>(() => Roads.Read(roads));

        Assert.Equal($"roads.csv, line 3 ({road.Split(',')[0]}): {problem}.", fault.Message);
    }
}

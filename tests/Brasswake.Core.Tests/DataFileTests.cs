/*
 * Checks how DataFile reads tables of comma-separated values and how it words its complaints. The
 * tests parse short texts held in memory and look at the message, the number of records or the
 * refusal.
 */
namespace Brasswake.Core.Tests;

public sealed class DataFileTests
{
    private const string Header = "name,speed,engine";

    [Theory]
    [InlineData(Header, "Zero,fast,Sakae", "planes.csv, line 5 (Zero): speed is 'fast', not a number.")]
    [InlineData(Header, "Zero,533", "planes.csv, line 5 (Zero): 2 values for 3 columns.")]
    [InlineData(Header, "Zero,533,Kinsei", "planes.csv, line 5 (Zero): unknown engine 'Kinsei'.")]
    [InlineData(Header, "Wildcat,533,Sakae", "planes.csv, line 5 (Wildcat): 'Wildcat' is listed twice, first on line 3.")]
    [InlineData(Header, "\"Zero\nA6M2\",fast,Sakae", "planes.csv, line 5 (Zero A6M2): speed is 'fast', not a number.")]
    [InlineData("name,speed,speed", "Zero,533,533", "planes.csv, line 2 (name): the column 'speed' is named twice.")]
    public void A_bad_record_is_told_in_one_line_with_its_file_and_line(string header, string record, string message)
    {
        string text = $"# Speeds, in km/h\n{header}\nWildcat,515,R-1830\n\n{record}\n";
        // An engine missing from the dictionary comes back as null, which Reference reports as
        // unknown.
        Func<string, string?> engines = new Dictionary<string, string> { ["R-1830"] = "Twin Wasp", ["Sakae"] = "Sakae" }
            .GetValueOrDefault;

        var error = Assert.Throws<InvalidDataException>(() => DataFile.Parse("planes.csv", text)
            .ByKey(plane => plane.Text("name"), plane => (plane.Whole("speed"), plane.Reference("engine", engines))));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_quotation_mark_in_a_comment_hides_no_records() =>
        Assert.Equal(2, DataFile.Parse("guns.csv", "name\n# The 5\" guns\nMark 12\n# The 8\" guns\nMark 9\n").Count);

    [Fact]
    public void A_number_is_no_name_for_a_choice() =>
        Assert.Throws<InvalidDataException>(() => DataFile.Parse("days.csv", "day\n42\n")[0].Choice<DayOfWeek>("day"));
}

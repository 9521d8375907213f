namespace Brasswake.Core.Tests;

public sealed class DataFileTests
{
    [Theory]
    [InlineData("Zero,fast", "planes.csv, line 5 (Zero): speed is 'fast', not a number.")]
    [InlineData("Zero,533,2", "planes.csv, line 5 (Zero): 3 values for 2 columns.")]
    public void A_bad_record_is_named_with_its_file_and_line(string record, string message)
    {
        string text = $"# Speeds, in km/h\nname,speed\nWildcat,515\n\n{record}\n";

        var error = Assert.Throws<InvalidDataException>(() => DataFile.Parse("planes.csv", text).Sum(row => row.Whole("speed")));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_quotation_mark_in_a_comment_hides_no_records() =>
        Assert.Equal(2, DataFile.Parse("guns.csv", "name\n# The 5\" guns\nMark 12\n# The 8\" guns\nMark 9\n").Count);

    [Fact]
    public void A_number_is_no_name_for_a_choice() =>
        Assert.Throws<InvalidDataException>(() => DataFile.Parse("days.csv", "day\n42\n")[0].Choice<DayOfWeek>("day"));
}

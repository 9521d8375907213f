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
}

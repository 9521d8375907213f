/*
 * Parses a one-row table and checks that the error for a bad cell names the file, the line, the
 * row's index and the problem.
 */
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Tests.Forces.Catalogues;

public sealed class CatalogueColumnsTests
{
    [Theory]
    [InlineData("0,Atlantis,1941-12", "unknown nation 'Atlantis'")]
    [InlineData("0,Japan,12/1941", "from is '12/1941', not a month such as 1941-12")]
    [InlineData("1,Japan,1941-12", "the row stands at position 0")]
    public void A_bad_cell_is_reported_with_its_file_and_line(string line, string problem)
    {
        DataRecord record = DataFile.Parse("table.csv", $"index,nation,from\n{line}")[0];

        // The tuple is evaluated from left to right, so the first bad cell throws: index 1 stops
        // at Position, while index 0 passes on to the nation and then the month.
        InvalidDataException error = Assert.Throws<InvalidDataException>(
            () => (record.Position(0), record.Nation(), record.FirstMonth()));

        Assert.Equal($"table.csv, line 2 ({line[0]}): {problem}.", error.Message);
    }
}

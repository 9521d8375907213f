using nietras.SeparatedValues;

namespace Brasswake.Core;

/// <summary>Reads the built-in tables: a header line, then a record a line. Blank lines and '#' comments are skipped.</summary>
public static class DataFile
{
    /// <summary>Reads a table embedded from the Data folder, such as "terrains.csv".</summary>
    public static IReadOnlyList<DataRecord> Read(string file) => Parse(file, ReadText(file));

    public static IReadOnlyList<DataRecord> Parse(string file, string text)
    {
        using SepReader reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromText(WithoutComments(text));
        Dictionary<string, int>? columns = null;
        List<DataRecord> records = [];
        foreach (SepReader.Row row in reader)
        {
            if (row.Span.IsWhiteSpace())
            {
                continue;
            }

            string[] cells = row[..].ToStringsArray();
            if (columns is null)
            {
                columns = cells.Index().ToDictionary(cell => cell.Item, cell => cell.Index);
            }
            else
            {
                records.Add(new DataRecord(file, row.LineNumberFrom, columns, cells));
            }
        }

        return records;
    }

    private static string ReadText(string file)
    {
        using Stream stream = typeof(DataFile).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidDataException($"{file}: there is no such data file.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // Left to the reader, a quotation mark in a comment would swallow the records below it. Blanks keep the line numbers.
    private static string WithoutComments(string text) =>
        string.Join('\n', text.Split('\n').Select(line => line.StartsWith('#') ? "" : line));
}

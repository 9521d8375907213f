using System.Collections.Concurrent;
using nietras.SeparatedValues;

namespace Brasswake.Core;

/// <summary>Reads the built-in tables: a header line, then a record a line. Blank lines and '#' comments are skipped.</summary>
public static class DataFile
{
    private static readonly ConcurrentDictionary<string, bool> Opened = [];

    /// <summary>The embedded tables read so far, by which a test finds one that the start-up check leaves out.</summary>
    internal static ICollection<string> FilesRead => Opened.Keys;

    /// <summary>Reads a table embedded from the Data folder, such as "terrains.csv".</summary>
    public static IReadOnlyList<DataRecord> Read(string file)
    {
        Opened[file] = true;
        return Parse(file, ReadText(file));
    }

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
                columns = ReadHeader(file, row.LineNumberFrom, cells);
            }
            else
            {
                records.Add(new DataRecord(file, row.LineNumberFrom, columns, cells));
            }
        }

        return records;
    }

    /// <summary>The records by their key. Two with the same key are a fault: one would hide the other.</summary>
    public static Dictionary<TKey, TValue> ByKey<TKey, TValue>(
        this IEnumerable<DataRecord> records, Func<DataRecord, TKey> keyOf, Func<DataRecord, TValue> valueOf)
        where TKey : notnull
    {
        Dictionary<TKey, TValue> table = [];
        Dictionary<TKey, int> lines = [];
        foreach (DataRecord record in records)
        {
            TKey key = keyOf(record);
            if (!lines.TryAdd(key, record.Line))
            {
                throw record.Error($"'{key}' is listed twice, first on line {lines[key]}");
            }

            table.Add(key, valueOf(record));
        }

        return table;
    }

    /// <summary>The records as they stand, refused if two share a key: a search by it would only ever find the first.</summary>
    public static IReadOnlyList<DataRecord> Unique<TKey>(this IReadOnlyList<DataRecord> records, Func<DataRecord, TKey> keyOf)
        where TKey : notnull
    {
        _ = records.ByKey(keyOf, record => record);
        return records;
    }

    private static Dictionary<string, int> ReadHeader(string file, int line, string[] names)
    {
        Dictionary<string, int> columns = [];
        foreach ((int index, string name) in names.Index())
        {
            if (!columns.TryAdd(name, index))
            {
                throw DataRecord.Error(file, line, names[0], $"the column '{name}' is named twice");
            }
        }

        return columns;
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

using System.Globalization;

namespace Brasswake.Core;

/// <summary>One line of a built-in table. Whatever is wrong with it is reported with its file and line.</summary>
public sealed class DataRecord
{
    private readonly string file;
    private readonly int line;
    private readonly IReadOnlyDictionary<string, int> columns;
    private readonly string[] cells;

    internal DataRecord(string file, int line, IReadOnlyDictionary<string, int> columns, string[] cells)
    {
        this.file = file;
        this.line = line;
        this.columns = columns;
        this.cells = cells;
        if (cells.Length != columns.Count)
        {
            throw Error($"{cells.Length} values for {columns.Count} columns");
        }
    }

    /// <summary>Where the record stands in its file, counting from 1.</summary>
    internal int Line => line;

    public bool Has(string column) => Text(column).Length > 0;

    public string Text(string column) =>
        columns.TryGetValue(column, out int index) ? cells[index] : throw Error($"no column '{column}'");

    public int Whole(string column) => Number<int>(column);

    public int Whole(string column, int ifEmpty) => Has(column) ? Whole(column) : ifEmpty;

    public float Real(string column) => Number<float>(column);

    public float Real(string column, float ifEmpty) => Has(column) ? Real(column) : ifEmpty;

    /// <summary>"yes" is true; "no" and an empty cell are false.</summary>
    public bool Flag(string column) => Text(column) switch
    {
        "yes" => true,
        "no" or "" => false,
        string other => throw Error($"{column} is '{other}', not yes or no"),
    };

    public T Choice<T>(string column)
        where T : struct, Enum =>
        Enum.TryParse(Text(column), ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? value
            : throw Unknown(column, Text(column));

    /// <summary>The items of a cell that holds several, separated by semicolons.</summary>
    public string[] Items(string column) =>
        Text(column).Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The row of another table that the cell names.</summary>
    public T Reference<T>(string column, Func<string, T?> find)
        where T : class => find(Text(column)) ?? throw Unknown(column, Text(column));

    public InvalidDataException Unknown(string column, string value) => Error($"unknown {column} '{value}'");

    public InvalidDataException Error(string problem) => Error(file, line, cells[0], problem);

    /// <summary>What is wrong with a line, in one line of text: the file, the line number and its first cell.</summary>
    internal static InvalidDataException Error(string file, int line, string first, string problem) =>
        new($"{file}, line {line} ({first}): {problem}.".ReplaceLineEndings(" "));

    private T Number<T>(string column)
        where T : IParsable<T> =>
        T.TryParse(Text(column), CultureInfo.InvariantCulture, out T? value)
            ? value
            : throw Error($"{column} is '{Text(column)}', not a number");
}

using System.Globalization;
using Brasswake.Core;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Art.Modelling;

/// <summary>Reads the tables of dimensions, shapes and paints that the models are built from.</summary>
internal static class ModelTable
{
    public static IReadOnlyList<DataRecord> Read(string file) =>
        DataFile.Parse(file, File.ReadAllText(AssetFolder.PathOf(Path.Combine("Art", file))));

    /// <summary>Reads a table whose rows other tables refer to by name.</summary>
    public static Func<string, T?> ReadNamed<T>(string file, Func<DataRecord, T> parse)
        where T : class => Read(file).ByKey(record => record.Text("Name"), parse).GetValueOrDefault;

    public static SKColor Colour(this DataRecord record, string column) => record.ColourOf(record.Text(column));

    public static SKColor? OptionalColour(this DataRecord record, string column) =>
        record.Has(column) ? record.Colour(column) : null;

    /// <summary>The numbers in a cell, separated by blanks.</summary>
    public static float[] Reals(this DataRecord record, string column) => [.. Words(record.Text(column)).Select(record.RealOf)];

    /// <summary>The items of a cell, each split into its words.</summary>
    public static IEnumerable<string[]> Phrases(this DataRecord record, string column) => record.Items(column).Select(Words);

    public static SKColor ColourOf(this DataRecord record, string word) =>
        SKColor.TryParse(word, out SKColor colour) ? colour : throw record.Unknown("colour", word);

    public static float RealOf(this DataRecord record, string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float value) ? value : throw record.Unknown("number", word);

    public static T ChoiceOf<T>(this DataRecord record, string word)
        where T : struct, Enum => Enum.TryParse(word, out T value) ? value : throw record.Unknown(typeof(T).Name, word);

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Brasswake;

/// <summary>What the game and the simulator read alike from their command lines, and answer alike when it is wrong.</summary>
internal static class CommonOptions
{
    /// <summary>
    /// An option that takes a whole number within bounds, the lowest unless told otherwise. A number out of bounds or too large
    /// for its type gets one line that names the option and its bounds, in place of the parser's own, which names a .NET type.
    /// </summary>
    public static Option<int> WholeNumber(
        string name, string description, int lowest, int highest = int.MaxValue, int? usual = null) => new(name)
        {
            HelpName = "N",
            Description = description,
            DefaultValueFactory = _ => usual ?? lowest,
            CustomParser = argument => Parse(argument, lowest, highest) ?? lowest,
        };

    /// <summary>The same, for an option that may be left out, and is null then.</summary>
    public static Option<int?> OptionalWholeNumber(
        string name, string description, int lowest = int.MinValue, int highest = int.MaxValue) => new(name)
        {
            HelpName = "N",
            Description = description,
            CustomParser = argument => Parse(argument, lowest, highest),
        };

    /// <summary>What is wrong with the command line, in one line; null when nothing is.</summary>
    public static string? Problem(ParseResult result) => result.Errors switch
    {
        [] => null,
        var errors when errors.Select(error => error.SymbolResult).OfType<OptionResult>().FirstOrDefault(IsRepeated) is { } option =>
            $"{option.Option.Name} is given {Times(option.IdentifierTokenCount)}: give it once.",
        [var first, ..] => first.Message,
    };

    /// <summary>
    /// Why saves can't be kept in this folder, if that is plain before anything is played. Unless told not to, this makes the
    /// folder, since only that shows that it can be made.
    /// </summary>
    public static string? DataFolderObjection(string folder, bool make = true)
    {
        if (folder.Length == 0)
        {
            return "--data-dir needs the name of a folder.";
        }

        if (File.Exists(folder))
        {
            return $"{folder} is a file, not a folder: name another with --data-dir.";
        }

        if (FileAbove(folder) is { } file)
        {
            return $"{folder} would be below the file {file}: name a folder with --data-dir.";
        }

        if (!make)
        {
            return null;
        }

        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The folder {folder} can't be made: {error.Message} Name another with --data-dir.";
        }
    }

    private static bool IsRepeated(OptionResult option) => option.IdentifierTokenCount > 1;

    private static string Times(int count) => count == 2 ? "twice" : $"{count} times";

    /// <summary>The nearest path above the folder that exists, if it is a file: nothing can be made below that.</summary>
    private static string? FileAbove(string folder)
    {
        for (string? above = Path.GetDirectoryName(Path.GetFullPath(folder)); above is not null; above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above))
            {
                return null;
            }

            if (File.Exists(above))
            {
                return above;
            }
        }

        return null;
    }

    private static int? Parse(ArgumentResult argument, int lowest, int highest)
    {
        string text = argument.Tokens is [var token, ..] ? token.Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            && value >= lowest && value <= highest)
        {
            return value;
        }

        string name = argument.Parent is OptionResult option ? option.Option.Name : "The number";
        argument.AddError(string.Create(
            CultureInfo.InvariantCulture, $"{name} must be a whole number from {lowest} to {highest}, not '{text}'."));
        return null;
    }
}

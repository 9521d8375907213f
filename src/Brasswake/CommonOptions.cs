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

    /// <summary>Why saves can't be kept in this folder, if that is plain before anything is played.</summary>
    public static string? DataFolderObjection(string folder) => folder switch
    {
        "" => "--data-dir needs the name of a folder.",
        _ when File.Exists(folder) => $"{folder} is a file, not a folder: name another with --data-dir.",
        _ => null,
    };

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

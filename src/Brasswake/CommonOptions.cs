using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Brasswake.Core.Files;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;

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
    /// <remarks>A switch given twice is no error to the parser, but it is refused as an option given twice is.</remarks>
    public static string? Problem(ParseResult result) =>
        result.RootCommandResult.Children.OfType<OptionResult>().FirstOrDefault(IsRepeated) is { } option
            ? $"{option.Option.Name} is given {Times(option.IdentifierTokenCount)}: give it once."
            : result.Errors is [var first, ..] ? first.Message : null;

    /// <summary>How both programs read their words: an "@" starts a folder's name like any other letter, not a file of words.</summary>
    public static ParserConfiguration Parsing => new() { ResponseFileTokenReplacer = null };

    /// <summary>A line for standard error: the problem, with whatever names it holds, on one line.</summary>
    public static string OneLine(string problem) => SystemError.Printable(problem);

    /// <summary>Why saves can't be kept in this folder, if that is plain without making anything.</summary>
    public static string? DataFolderObjection(DataFolder folder) => folder switch
    {
        { Given: "" } => "--data-dir needs the name of a folder.",
        // The runtime reads such a name with a stand-in for each faulty byte, which would name another folder.
        { Given: var given } when given.Contains(NotUtf8Mark, StringComparison.Ordinal) =>
            $"The folder name {given} isn't valid UTF-8 (or holds {NotUtf8Mark}, which stands for what isn't): "
            + "name another with --data-dir.",
        _ when FolderPath.Above(folder.Given) is { } obstacle =>
            $"{folder.Given} would be below {obstacle.Named}: name a folder with --data-dir.",
        _ when FolderPath.At(folder.Given) is { } obstacle =>
            $"{folder.Given} is {obstacle.What}{(obstacle.IsFile ? ", not a folder" : "")}: name another with --data-dir.",
        // Whether or not it is there.
        { Unreachable: { } reason } => $"The folder {folder.Given} can't be used: {reason} Name another with --data-dir.",
        _ => null,
    };

    /// <summary>
    /// Why no game can be saved in this slot, found just before one is played, where the slot really leads. This makes the
    /// data folder if it isn't there, and leaves it only when a file can be made in it.
    /// </summary>
    /// <param name="folder">The folder as the player named it, for the words; by default the slot's own.</param>
    public static string? SaveObjection(SaveSlot slot, DataFolder? folder = null) =>
        SlotTrial.Try(slot, folder ?? new DataFolder(slot.Folder)) switch
        {
            { OfTheSlot: true } refusal => $"{refusal.Reason}: no game can be saved in slot {slot.Number}. Give another --slot.",
            { } refusal => $"{refusal.Reason} Name another with --data-dir.",
            null => null,
        };

    /// <summary>Why nothing can be saved in this folder. This makes it if it isn't there, and leaves it only if it can.</summary>
    public static string? FolderObjection(DataFolder folder) =>
        folder.Prepare() is { } problem ? $"{problem} Name another with --data-dir." : null;

    private const string NotUtf8Mark = "\uFFFD";

    private static bool IsRepeated(OptionResult option) => option.IdentifierTokenCount > 1;

    private static string Times(int count) => count == 2 ? "twice" : $"{count} times";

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

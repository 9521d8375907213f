using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics.CodeAnalysis;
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

    /// <summary>Why saves can't be kept in this folder, if that is plain without making anything.</summary>
    public static string? DataFolderObjection(string folder) => folder switch
    {
        "" => "--data-dir needs the name of a folder.",
        _ when FolderPath.At(folder) is { } obstacle =>
            $"{folder} is {obstacle.What}{(obstacle.IsFile ? ", not a folder" : "")}: name another with --data-dir.",
        _ when FolderPath.Above(folder) is { } obstacle =>
            $"{folder} would be below {(obstacle.IsFile ? $"the file {obstacle.Path}" : $"{obstacle.Path}, {obstacle.What}")}: "
            + "name a folder with --data-dir.",
        _ => null,
    };

    /// <summary>
    /// Why no game can be saved in this slot, found just before one is played. This makes the data folder if it isn't there,
    /// and leaves it only when a file can be made in it.
    /// </summary>
    public static string? SaveObjection(SaveSlot slot) => !AtomicFile.CanReplace(slot.FilePath)
        ? $"{slot.FilePath} is a folder: no game can be saved in slot {slot.Number}. Give another --slot."
        : FolderObjection(new DataFolder(slot.Folder));

    /// <summary>Holds the slot for the game about to be played in it, or says why not: another game is played in it.</summary>
    /// <param name="hold">The hold, which the caller lets go when the game ends.</param>
    /// <param name="refusal">Why the slot can't be held, in one line.</param>
    public static bool TryHold(
        SaveSlot slot, [NotNullWhen(true)] out SlotHold? hold, [NotNullWhen(false)] out string? refusal)
    {
        try
        {
            hold = SlotHold.TryTake(slot);
            refusal = hold is null
                ? $"Another game is being played in slot {slot.Number} ({slot.FilePath}): "
                    + "give another --slot, or end that game first."
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            hold = null;
            refusal = $"Slot {slot.Number} can't be held for this game: {error.Message.TrimEnd('.')}. Give another --slot.";
        }

        return hold is not null;
    }

    /// <summary>Why nothing can be saved in this folder. This makes it if it isn't there, and leaves it only if it can.</summary>
    public static string? FolderObjection(DataFolder folder) =>
        folder.Prepare() is { } problem ? $"{problem} Name another with --data-dir." : null;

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

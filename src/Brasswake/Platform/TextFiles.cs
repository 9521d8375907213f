using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brasswake.Platform;

/// <summary>Reads the texts of the menu and the tutorial from Assets/Text.</summary>
internal static class TextFiles
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string ReadText(string file) => File.ReadAllText(AssetFolder.PathOf($"Text/{file}"));

    /// <exception cref="InvalidDataException">The text is faulty. The message is one line that names the file and the place.</exception>
    public static T Read<T>(string file) => Parse<T>($"Text/{file}", ReadText(file));

    internal static T Parse<T>(string file, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Format) ?? throw new InvalidDataException($"{file} is empty.");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{file}, line {fault.LineNumber + 1} ({fault.Path}): {Problem(fault)}", fault);
        }
    }

    // The reader's message ends with where it stopped, which the line above already tells.
    private static string Problem(JsonException fault)
    {
        string message = fault.Message.ReplaceLineEndings(" ");
        int where = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return where < 0 ? message : message[..where];
    }
}

/*
 * Reads a text whole from disk at each call, either raw or turned from JSON into a typed object.
 */
using System.Text.Json;
using Brasswake.Platform;

namespace Brasswake.Menu.Content;

/// <summary>Reads the menu's texts from Assets/Text.</summary>
internal static class TextFiles
{
    /// <summary>
    /// Strict refuses unknown properties and matches case, so names in the files must be exact
    /// camelCase.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static string ReadText(string file) => File.ReadAllText(AssetFolder.PathOf($"Text/{file}"));

    public static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(ReadText(file), Format) ?? throw new InvalidDataException($"{file} is empty.");
}

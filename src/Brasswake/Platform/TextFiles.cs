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

    public static T Read<T>(string file) =>
        JsonSerializer.Deserialize<T>(ReadText(file), Format) ?? throw new InvalidDataException($"{file} is empty.");
}

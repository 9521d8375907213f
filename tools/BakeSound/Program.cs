using BakeSound.Audio;
using BakeSound.Effects;
using BakeSound.Music;

if (args is not [string soundFont, string folder, .. string[] only])
{
    Console.Error.WriteLine("Usage: BakeSound SOUNDFONT OUTPUT-FOLDER [CLIP...]");
    return 2;
}

try
{
    Recipe[] recipes = [.. Repertoire.Recipes(soundFont), .. EffectCatalogue.Recipes];
    if (only.Except(recipes.Select(recipe => recipe.Name)).FirstOrDefault() is { } unknown)
    {
        Console.Error.WriteLine($"There is no clip '{unknown}'.");
        return 2;
    }

    Directory.CreateDirectory(folder);
    foreach (Recipe recipe in recipes.Where(recipe => only.Length == 0 || only.Contains(recipe.Name)))
    {
        Recording master = Mastering.Master(recipe.Record(), recipe.Loudness);
        OggFile.Write(master, Path.Combine(folder, $"{recipe.Name}.ogg"));
        Console.WriteLine($"{recipe.Name,-18} {master.Seconds,6:F1} s {Loudness.Of(master),6:F1} LUFS");
    }

    return 0;
}
catch (Exception error) when (error is IOException or InvalidDataException)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}

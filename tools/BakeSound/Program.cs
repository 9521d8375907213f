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
    Directory.CreateDirectory(folder);
    IEnumerable<Recipe> recipes = Repertoire.Recipes(soundFont).Concat(EffectCatalogue.Recipes);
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

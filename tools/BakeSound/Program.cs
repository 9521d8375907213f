/*
 * Turns recipes for music and effects into mastered .ogg files, one for each clip named, or for
 * all of them when none is. Main checks the arguments and the clip names before Bake makes the
 * output folder, so a misspelt name leaves nothing written. Bad input and failed reads or writes
 * end alike, with a message on standard error and status 2.
 */
using Brasswake.BakeSound.Audio;
using Brasswake.BakeSound.Effects;
using Brasswake.BakeSound.Music;

namespace Brasswake.BakeSound;

/// <summary>Records, masters and encodes the music and the effects.</summary>
internal static class Program
{
    private const int BadInputStatus = 2;

    private static int Main(string[] arguments)
    {
        if (arguments is not [string soundFont, string output, .. string[] chosen])
        {
            return Refuse("Usage: BakeSound SOUNDFONT OUTPUT-FOLDER [CLIP...]");
        }

        try
        {
            Recipe[] recipes = [.. Repertoire.Recipes(soundFont), .. EffectCatalogue.Recipes];
            if (chosen.Except(recipes.Select(recipe => recipe.Name)).FirstOrDefault() is { } unknown)
            {
                return Refuse($"There is no clip '{unknown}'.");
            }

            // The filter keeps the order of the recipes, not of the arguments, so a clip named
            // twice is baked once.
            Bake(recipes.Where(recipe => chosen.Length == 0 || chosen.Contains(recipe.Name)), output);
            return 0;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            // Clips written before the failure stay in the folder.
            return Refuse(error.Message);
        }
    }

    private static void Bake(IEnumerable<Recipe> recipes, string output)
    {
        Directory.CreateDirectory(output);
        foreach (Recipe recipe in recipes)
        {
            Recording master = Mastering.Master(recipe.Record(), recipe.Loudness);
            OggFile.Write(master, Path.Combine(output, $"{recipe.Name}.ogg"));
            Console.WriteLine($"{recipe.Name,-18} {master.Seconds,6:F1} s {Loudness.Of(master),6:F1} LUFS");
        }
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine(problem);
        return BadInputStatus;
    }
}

/*
 * Checks the arguments, then paints every chosen style at every level and writes the tiles to a
 * folder for each style and level. Main refuses a bad argument before Bake starts, so nothing has
 * been written by then. Styles are painted one after another from the terrain of the level.
 */
using Brasswake.BakeMap.Layers;
using Brasswake.BakeMap.Ornaments;
using Brasswake.BakeMap.Styles;
using SkiaSharp;

namespace Brasswake.BakeMap;

/// <summary>Paints the map in each style, and cuts every level of it into tiles.</summary>
internal static class Program
{
    private const int BadInputStatus = 2;

    private static int Main(string[] arguments)
    {
        // Two arguments are required, and any further ones name styles; with none, all styles are
        // baked.
        if (arguments is not [string sources, string output, .. string[] chosen] || !Directory.Exists(sources))
        {
            return Refuse("Usage: BakeMap SOURCES OUTPUT [STYLE...], where fetch-sources.sh has filled SOURCES.");
        }

        // Two of the styles letter with these fonts, so they must stay open until Bake returns.
        using var fonts = new Fonts(sources);
        MapStyle[] styles = [new SatelliteStyle(), new TraditionalStyle(fonts), new JapaneseStyle(fonts)];
        // Names must match exactly, including case, and the first unknown one is reported.
        if (chosen.Except(styles.Select(style => style.Name)).FirstOrDefault() is { } unknown)
        {
            return Refuse($"There is no style '{unknown}'.");
        }

        Bake(new Survey(sources), [.. styles.Where(style => chosen.Length == 0 || chosen.Contains(style.Name))], output);
        return 0;
    }

    private static void Bake(Survey survey, MapStyle[] styles, string output)
    {
        for (int level = 0; level <= Sheet.FinestLevel; level++)
        {
            // Built once per level, shared by the styles, and disposed before the next level's
            // terrain is made.
            using var terrain = new Terrain(survey, new Sheet(level));
            foreach (MapStyle style in styles)
            {
                using SKBitmap picture = style.Paint(terrain);
                string folder = Path.Combine(output, style.Name, $"{level}");
                TileWriter.Write(picture, style.Surround, folder);
                Console.WriteLine(folder);
            }
        }
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine(problem);
        return BadInputStatus;
    }
}

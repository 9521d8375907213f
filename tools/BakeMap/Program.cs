using Brasswake.BakeMap;
using Brasswake.BakeMap.Layers;
using Brasswake.BakeMap.Ornaments;
using Brasswake.BakeMap.Styles;
using SkiaSharp;

if (args is not [string sources, string output, .. string[] chosen] || !Directory.Exists(sources))
{
    Console.Error.WriteLine("Usage: BakeMap SOURCES OUTPUT [STYLE...], where fetch-sources.sh has filled SOURCES.");
    return 2;
}

using var fonts = new Fonts(sources);
MapStyle[] styles = [new SatelliteStyle(), new TraditionalStyle(fonts), new JapaneseStyle(fonts)];
if (chosen.Except(styles.Select(style => style.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no style '{unknown}'.");
    return 2;
}

var survey = new Survey(sources);

for (int level = 0; level <= Sheet.FinestLevel; level++)
{
    using var terrain = new Terrain(survey, new Sheet(level));
    foreach (MapStyle style in styles.Where(style => chosen.Length == 0 || chosen.Contains(style.Name)))
    {
        using SKBitmap picture = style.Paint(terrain);
        string folder = Path.Combine(output, style.Name, $"{level}");
        TileWriter.Write(picture, style.Surround, folder);
        Console.WriteLine(folder);
    }
}

return 0;

using SkiaSharp;

namespace Brasswake.BakeMap.Layers;

/// <summary>What a style needs to know to colour one pixel.</summary>
/// <param name="Dot">Where it lies on the sheet.</param>
/// <param name="Land">How much of it lies within a coast, from 0 to 1.</param>
/// <param name="Lake">How much of it is lake, from 0 to 1.</param>
/// <param name="Shore">Its distance from the coast in nibs, negative inland.</param>
/// <param name="Offshore">The same distance, smoothed for lines that follow the coast further out.</param>
/// <param name="Landmass">The share of its neighbourhood that is land: a half on a straight coast, nearly 0 on an atoll.</param>
/// <param name="Height">Metres above the sea.</param>
/// <param name="Depth">Metres below the sea.</param>
/// <param name="Slope">Metres by which the depth changes over a pixel.</param>
/// <param name="LandLight">From -1 on slopes in shadow to 1 on those that face the light.</param>
/// <param name="FloorLight">The same for the sea floor.</param>
internal readonly record struct Spot(
    SKPoint Dot, float Land, float Lake, float Shore, float Offshore, float Landmass,
    float Height, float Depth, float Slope, float LandLight, float FloorLight);

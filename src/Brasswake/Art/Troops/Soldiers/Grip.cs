using SkiaSharp;

namespace Brasswake.Art.Troops.Soldiers;

/// <summary>Where a weapon's butt is, and how many degrees below the horizontal it points.</summary>
internal readonly record struct Grip(SKPoint Butt, float Degrees);

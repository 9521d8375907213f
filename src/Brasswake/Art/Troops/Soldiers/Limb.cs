using SkiaSharp;

namespace Brasswake.Art.Troops.Soldiers;

/// <summary>A knee and an ankle, or an elbow and a hand. A foot points down by its tilt, in degrees.</summary>
internal readonly record struct Limb(SKPoint Joint, SKPoint End, float Tilt = 0);

using SkiaSharp;

namespace Brasswake.Art.Terrain.Props;

/// <summary>A tree or a building, and where it stands.</summary>
internal readonly record struct Prop(Picture Picture, SKPoint Foot);

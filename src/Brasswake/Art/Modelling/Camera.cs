using System.Numerics;
using SkiaSharp;

namespace Brasswake.Art.Modelling;

/// <summary>Looks down on a model without perspective. Models are in metres, with X forward, Y to port and Z up.</summary>
internal sealed class Camera
{
    private readonly Vector3 right;
    private readonly Vector3 down;

    /// <param name="heading">Degrees by which the model is turned from pointing right towards pointing at the viewer.</param>
    /// <param name="elevation">Degrees above the horizon from which it is seen.</param>
    public Camera(float heading, float elevation)
    {
        (float sinHeading, float cosHeading) = MathF.SinCos(float.DegreesToRadians(heading));
        (float sinElevation, float cosElevation) = MathF.SinCos(float.DegreesToRadians(elevation));
        var near = new Vector3(sinHeading, -cosHeading, 0);
        right = new Vector3(cosHeading, sinHeading, 0);
        down = (near * sinElevation) - (Vector3.UnitZ * cosElevation);
        ToViewer = (near * cosElevation) + (Vector3.UnitZ * sinElevation);
        ToSun = Vector3.Normalize((-0.58f * right) + (0.3f * near) + (0.8f * Vector3.UnitZ));
    }

    public Vector3 ToViewer { get; }

    /// <summary>The sun stands at the upper left of the screen, whichever way the model points.</summary>
    public Vector3 ToSun { get; }

    /// <summary>1 when the port side is in view, -1 when the starboard side is.</summary>
    public int NearSide => Math.Sign(ToViewer.Y);

    public bool SeesFront => ToViewer.X > 0;

    public SKPoint Project(Vector3 point) => new(Vector3.Dot(point, right), Vector3.Dot(point, down));

    /// <summary>Where on the screen a point's shadow falls on a level surface.</summary>
    public SKPoint ProjectShadow(Vector3 point, float level) => Project(point - (ToSun * Math.Max(0, point.Z - level) / ToSun.Z));

    /// <summary>The translucent wash of shade and shine that turns flat paint into a lit surface.</summary>
    public SKColor Wash(Vector3 normal, float gloss)
    {
        float sun = Vector3.Dot(normal, ToSun);
        float glint = MathF.Pow(Math.Max(0, Vector3.Dot(normal, Vector3.Normalize(ToSun + ToViewer))), 28);
        float shade = Math.Clamp((0.74f - sun) * 0.6f, 0, 0.62f);
        float shine = Math.Clamp((Math.Max(0, sun - 0.74f) * 0.45f) + (glint * gloss), 0, 1);
        float opacity = shade + shine - (shade * shine);
        return opacity > 0 ? Colours.Ink.Lit(shine / opacity).Faded(opacity) : SKColors.Empty;
    }
}

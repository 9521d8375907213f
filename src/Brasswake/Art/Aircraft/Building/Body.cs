using System.Numerics;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Building;

/// <summary>A rounded part that lies along the line of flight. Places on it are shares of its length, from its nose.</summary>
internal sealed class Body
{
    private const int Girth = 20;

    private readonly Func<float, Section> sectionAt;

    public Body(IEnumerable<float> places, Func<float, Section> sectionAt)
    {
        this.sectionAt = sectionAt;
        Section[] sections = [.. places.Select(sectionAt)];
        Loft = new Loft(sections.Select(section => Steps.Between(0, MathF.Tau, Girth).SkipLast(1).Select(section.Rim)));
        Length = sections[0].Centre.X - sections[^1].Centre.X;
        Radius = sections.Max(section => (section.HalfWidth + section.Up) / 2);
    }

    public Loft Loft { get; }

    public float Length { get; }

    public float Radius { get; }

    public Section this[float place] => sectionAt(Math.Clamp(place, 0, 1));

    /// <summary>A body with a profile's lines, from its nose aft, of the given length, width and depth.</summary>
    public static Body Shaped(BodyProfile profile, Vector3 nose, Vector3 size) => new(profile.Sections, place =>
    {
        (float top, float bottom, float width) = profile.At(place);
        float halfDepth = size.Z * (top - bottom) / 2;
        var offset = new Vector3(-size.X * place, 0, size.Z * (top + bottom) / 2);
        return new Section(nose + offset, size.Y * width / 2, halfDepth, halfDepth);
    });

    /// <summary>The upper half of an egg, for a turret or a blister.</summary>
    public static Body Dome(Vector3 foot, Vector3 radii) => new(Steps.Between(0, MathF.PI, 10).Select(Bunched), place =>
    {
        float forward = 1 - (2 * place);
        float fullness = MathF.Sqrt(1.001f - (forward * forward));
        var centre = new Vector3(foot.X + (radii.X * forward), foot.Y, foot.Z);
        return new Section(centre, radii.Y * fullness, radii.Z * fullness, 0.2f * radii.Z * fullness);
    });

    /// <summary>The side in view: X is metres from the nose, Y metres up round the body where it is thickest.</summary>
    public Skin Skin(Easel easel)
    {
        // What lies round the back is squeezed onto the horizon, where it doesn't show.
        const float LowestInView = -1.05f;
        const float HighestInView = 2.5f;
        return new Skin(easel, new SKRect(0, LowestInView * Radius, Length, HighestInView * Radius), (aft, up) =>
        {
            float angle = Math.Clamp(up / Radius, LowestInView, HighestInView);
            return this[aft / Length].Rim(easel.Camera.NearSide > 0 ? angle : MathF.PI - angle);
        });
    }

    /// <summary>An area of the skin, between two places and two angles in degrees up from the near side.</summary>
    public SKRect Area(float from, float to, float low = -90, float high = 180) =>
        new(from * Length, float.DegreesToRadians(low) * Radius, to * Length, float.DegreesToRadians(high) * Radius);

    /// <summary>A point of the skin, at a place and an angle in degrees up from the near side.</summary>
    public Vector2 Spot(float place, float angle) => new(place * Length, float.DegreesToRadians(angle) * Radius);

    /// <summary>The line of the skin that runs round the body at a place, as far as it can be seen.</summary>
    public Vector2[] Hoop(float place) => [Spot(place, -60), Spot(place, 150)];

    private static float Bunched(float angle) => (1 - MathF.Cos(angle)) / 2;
}

using System.Numerics;
using Brasswake.Art.Ships;
using Brasswake.Core;
using Brasswake.Replay.Directing;
using SkiaSharp;

namespace Brasswake.Replay.Staging;

/// <summary>Anything afloat on the stage, as it looks at one moment: a warship, a merchant ship or a landing craft.</summary>
/// <param name="Submergence">From 0 while it is afloat to 1 when it has gone.</param>
internal sealed record Vessel(ShipPicture Picture, int Team, Vector2 Position, float Submergence = 0)
{
    /// <summary>How many degrees down the screen the pictures of ships head.</summary>
    public const float Slant = 11;

    private const float SmallestTarget = 0.4f;

    public float Scale => Cast.ScaleOf(Picture);

    public float Length => Picture.Length * Scale;

    public Vector2 Heading => new(StageLayout.Direction(Team) * float.CosPi(Slant / 180), -float.SinPi(Slant / 180));

    /// <summary>Where a point of its picture is on the stage.</summary>
    public Vector2 Locate(SKPoint point) => Position + (new Vector2(point.X, -point.Y) * Scale);

    /// <summary>A point of its waterline, from -1 at the stern to 1 at the bow.</summary>
    public Vector2 Along(float place) => Position + (Heading * place * Length * 0.45f);

    /// <summary>Somewhere on its deck, for a bomb or a shell to strike.</summary>
    public Vector2 Amidships(GameRandom random) => Along(random.NextFloat(-0.7f, 0.7f)) + new Vector2(0, 0.05f);

    /// <summary>Somewhere just short of it or just over.</summary>
    public Vector2 NearMiss(GameRandom random) =>
        Position + new Vector2(random.NextFloat(-0.7f, 0.7f), random.Pick([-0.35f, 0.42f]));

    /// <summary>Landing craft are too small to aim at.</summary>
    public bool IsTargetFor(int attacker) => Team != attacker && Length > SmallestTarget;

    public Vector2 NearestTo(Vector2 point) =>
        Along(Math.Clamp(Vector2.Dot(point - Position, Heading) / (Length / 2), -0.8f, 0.8f));
}

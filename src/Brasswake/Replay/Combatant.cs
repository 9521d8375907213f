using System.Numerics;
using Brasswake.Art.Troops;

namespace Brasswake.Replay;

/// <summary>A soldier, tank or gun on the battlefield.</summary>
internal sealed class Combatant(int team, int imageIndex, Figure figure, Vector2 position, bool attacking)
{
    /// <summary>Stage units to each of the 100 that a man is high.</summary>
    public const float Scale = 0.0015f;

    private const float Pace = 0.1f;
    private const float Stride = 0.022f;

    public int Team => team;

    public int ImageIndex => imageIndex;

    public Vector2 Position { get; private set; } = position;

    /// <summary>A running man changes between two poses as he covers the ground.</summary>
    public Figure Figure =>
        figure == Figure.Charging && (int)(Math.Abs(Position.X) / Stride) % 2 == 0 ? Figure.Advancing : figure;

    public bool IsHeavy => figure is Figure.Tank or Figure.Gun;

    public Vector2 Muzzle => Position + (MuzzleInPicture * new Vector2(StageLayout.Direction(team), 1) * Scale);

    private Vector2 MuzzleInPicture => figure switch
    {
        Figure.Tank => new(135, 102),
        Figure.Gun => new(115, 87),
        _ => new(56, 58),
    };

    public void Advance(float frameTime)
    {
        if (attacking && figure is Figure.Charging or Figure.Tank)
        {
            Position += new Vector2(StageLayout.Direction(team) * Pace * frameTime, 0);
        }
    }
}

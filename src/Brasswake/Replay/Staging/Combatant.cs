using System.Numerics;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Directing;

namespace Brasswake.Replay.Staging;

/// <summary>A soldier, tank, gun or flag on the battlefield, standing for part of a division.</summary>
internal sealed class Combatant(ActionDisplayDivision division, Figure figure, Vector2 position)
{
    private const float Pace = 0.12f;
    private const float Stride = 0.026f;

    public int Team => division.Team;

    public DivisionType Type => division.Type;

    public Vector2 Position { get; private set; } = position;

    /// <summary>A running man changes between two poses as he covers the ground.</summary>
    public Figure Figure =>
        figure == Figure.Charging && (int)(Math.Abs(Position.X) / Stride) % 2 == 0 ? Figure.Advancing : figure;

    /// <summary>Every figure that it may show.</summary>
    public IEnumerable<Figure> Poses => figure == Figure.Charging ? [Figure.Charging, Figure.Advancing] : [figure];

    public bool IsHeavy => figure is Figure.Tank or Figure.Gun;

    /// <summary>Stage units to each of its picture's. Men are larger than life beside their tanks, so as to be seen.</summary>
    public float Scale => IsHeavy ? 0.0019f : 0.0026f;

    public Vector2 Muzzle => Position + (MuzzleInPicture * new Vector2(StageLayout.Direction(Team), 1) * Scale);

    private Vector2 MuzzleInPicture => figure switch
    {
        Figure.Tank => new(135, 102),
        Figure.Gun => new(115, 87),
        _ => new(56, 58),
    };

    public void Advance(float frameTime)
    {
        if (division.Role == ActionDisplayDivision.ROLE_ATTACKING && figure is Figure.Charging or Figure.Tank)
        {
            Position += new Vector2(StageLayout.Direction(Team) * Pace * frameTime, 0);
        }
    }
}

using System.Numerics;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Directing;
using static Brasswake.Core.Turn.Reports.ActionDisplayDivision;

namespace Brasswake.Replay.Staging;

/// <summary>Draws up a few figures for the divisions of each side, facing each other across the headland.</summary>
internal sealed class Battlefield(Shoreline shoreline, GameRandom random)
{
    private const float NearEdge = 0.6f;
    private const float FarEdge = 2.25f;
    private const float Beach = 0.12f;

    /// <summary>Stepping by this share of a rank's depth keeps neighbours out of each other's way.</summary>
    private const float GoldenRatio = 0.618f;

    private static readonly Vector2 FlagPost = new(1.3f, 2.3f);

    private static readonly Arm[] Arms =
    [
        new(Figure.Charging, Figure.Kneeling, division => division.Strength, PerFigure: 700, Most: 13, Front: 0.55f, Rear: 1.3f),
        new(Figure.Tank, Figure.Tank, division => division.Armour, PerFigure: 40, Most: 3, Front: 1.5f, Rear: 1.8f),
        new(Figure.Gun, Figure.Gun, division => division.Guns, PerFigure: 90, Most: 2, Front: 2.25f, Rear: 2.45f),
    ];

    /// <summary>The figures, from the back of the field to the front.</summary>
    public IReadOnlyList<Combatant> Deploy(IEnumerable<ActionDisplayDivision> divisions) =>
    [
        .. divisions
            .Where(division => division.Role is ROLE_ATTACKING or ROLE_DEFENDING)
            .GroupBy(division => division.Team)
            .SelectMany(side => DrawUp([.. side]))
            .OrderByDescending(combatant => combatant.Position.Y),
    ];

    private IEnumerable<Combatant> DrawUp(ActionDisplayDivision[] side) =>
        Arms.SelectMany(arm => Rank(arm, side)).Concat(RaiseFlag(side));

    /// <summary>A side fights under the flag of its strongest division, of those whose type tells their nation.</summary>
    private static IEnumerable<Combatant> RaiseFlag(ActionDisplayDivision[] side) => side
        .Where(division => division.Type.Nationality != Nations.GENERIC)
        .OrderByDescending(division => division.Strength)
        .Take(1)
        .Select(owner => new Combatant(owner, Figure.Standard, FlagPost * new Vector2(-StageLayout.Direction(owner.Team), 1)));

    private IEnumerable<Combatant> Rank(Arm arm, ActionDisplayDivision[] side)
    {
        ActionDisplayDivision[] owners = [.. side.Where(division => arm.Count(division) > 0)];
        int figures = Math.Min(arm.Most, (owners.Sum(arm.Count) + arm.PerFigure - 1) / arm.PerFigure);
        float stagger = random.NextFloat(0, 1);
        for (int file = 0; file < figures; file++)
        {
            ActionDisplayDivision owner = owners[file % owners.Length];
            float depth = float.Lerp(arm.Front, arm.Rear, (stagger + (file * GoldenRatio)) % 1);
            Vector2 place = FindPlace(-StageLayout.Direction(owner.Team) * depth, (file + 0.5f) / figures);
            yield return new Combatant(owner, owner.Role == ROLE_ATTACKING ? arm.Attacking : arm.Defending, place);
        }
    }

    /// <summary>The headland narrows towards the sea, so the ranks at the rear start further inland.</summary>
    private Vector2 FindPlace(float x, float file)
    {
        float nearest = NearEdge;
        while (nearest < FarEdge && shoreline.Offshore(new Vector2(x * 1.08f, nearest)) > -Beach)
        {
            nearest += Beach / 2;
        }

        return new Vector2(x, float.Lerp(nearest, FarEdge, file));
    }

    /// <summary>How infantry, armour or artillery is shown, and between what distances from the middle of the field.</summary>
    private sealed record Arm(
        Figure Attacking,
        Figure Defending,
        Func<ActionDisplayDivision, int> Count,
        int PerFigure,
        int Most,
        float Front,
        float Rear);
}

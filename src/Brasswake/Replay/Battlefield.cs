/*
 * Turns the attacking and defending divisions of a report into a limited number of figures with
 * places on the headland. Deploy groups the divisions by team, DrawUp sets each side's infantry,
 * tanks and guns at growing distances from the middle, and Rank scales their numbers down to
 * figures and asks FindPlace for each spot. Depth is random, so two calls can differ. The result
 * is sorted by falling Y, which puts the nearer figures last.
 */
using System.Numerics;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplayDivision;

namespace Brasswake.Replay;

/// <summary>Draws up a few figures for the divisions of each side, facing each other across the headland.</summary>
internal sealed class Battlefield(Shoreline shoreline, GameRandom random)
{
    private const int MenPerFigure = 900;
    private const int TanksPerFigure = 40;
    private const int GunsPerFigure = 90;
    private const float NearEdge = 0.75f;
    private const float FarEdge = 2.1f;
    private const float Beach = 0.12f;

    /// <summary>The figures, from the back of the field to the front.</summary>
    public IReadOnlyList<Combatant> Deploy(IEnumerable<ActionDisplayDivision> divisions) =>
    [
        .. divisions
            .Where(division => division.Role is ROLE_ATTACKING or ROLE_DEFENDING)
            .GroupBy(division => division.Team)
            .SelectMany(side => DrawUp([.. side]))
            .OrderByDescending(combatant => combatant.Position.Y),
    ];

    private IEnumerable<Combatant> DrawUp(ActionDisplayDivision[] side)
    {
        // One attacking division sets the whole side's infantry charging, but a figure moves
        // forward only if its own division attacks.
        Figure stance = side.Any(division => division.Role == ROLE_ATTACKING) ? Figure.Charging : Figure.Kneeling;
        return
        [
            .. Rank(side, stance, division => division.Strength, MenPerFigure, most: 22, (0.55f, 1.15f)),
            .. Rank(side, Figure.Tank, division => division.Armour, TanksPerFigure, most: 4, (1.15f, 1.5f)),
            .. Rank(side, Figure.Gun, division => division.Guns, GunsPerFigure, most: 3, (1.85f, 2.1f)),
        ];
    }

    private IEnumerable<Combatant> Rank(
        ActionDisplayDivision[] side,
        Figure figure,
        Func<ActionDisplayDivision, int> count,
        int perFigure,
        int most,
        (float Front, float Rear) depth)
    {
        ActionDisplayDivision[] owners = [.. side.Where(division => count(division) > 0)];
        // Rounds up, so 900 men make one figure and 901 make two. With no owners the count is 0,
        // and the remainder below never divides by zero.
        int figures = Math.Min(most, (owners.Sum(count) + perFigure - 1) / perFigure);
        for (int file = 0; file < figures; file++)
        {
            ActionDisplayDivision owner = owners[file % owners.Length];
            Vector2 place = FindPlace(owner.Team, (file + 0.5f) / figures, depth);
            yield return new Combatant(owner.Team, owner.Type.ImageIndex, figure, place, owner.Role == ROLE_ATTACKING);
        }
    }

    /// <summary>The headland narrows towards the sea, so the ranks at the rear start further inland.</summary>
    private Vector2 FindPlace(int team, float file, (float Front, float Rear) depth)
    {
        float x = -StageLayout.Direction(team) * random.NextFloat(depth.Front, depth.Rear);
        float nearest = NearEdge;
        // Steps inland by 0.06 until the shoreline is far enough off. If it never is, the search
        // ends at 2.13, just past FarEdge, and the figures bunch up there.
        while (nearest < FarEdge && shoreline.Offshore(new Vector2(x * 1.08f, nearest)) > -Beach)
        {
            nearest += Beach / 2;
        }

        return new Vector2(x, float.Lerp(nearest, FarEdge, file));
    }
}

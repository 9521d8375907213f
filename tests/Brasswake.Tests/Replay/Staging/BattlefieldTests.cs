/*
 * Deploys armies through Battlefield and checks where the figures stand and which flag a side
 * carries. Each test builds its divisions with the Division helper and hands them to Deploy with a
 * shoreline and a fixed random seed, so a failure can be repeated.
 */
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Staging;
using static Brasswake.Core.Map.TerrainDictionary;
using static Brasswake.Core.Turn.Reports.ActionDisplayDivision;

namespace Brasswake.Tests.Replay.Staging;

public sealed class BattlefieldTests
{
    [Fact]
    public void The_largest_armies_stand_on_dry_land_in_every_terrain()
    {
        foreach (TerrainID terrain in Enum.GetValues<TerrainID>())
        {
            using var backdrop = new Backdrop(terrain, coastal: true);

            IReadOnlyList<Combatant> troops = new Battlefield(backdrop.Shoreline, new GameRandom(1)).Deploy(
                [Division(Nations.JAPAN, Teams.AXIS, 90_000), Division(Nations.US, Teams.ALLIED, 90_000)]);

            // Offshore is negative on land, so a figure standing exactly on the waterline, at 0,
            // fails too.
            Assert.All(troops, figure => Assert.True(backdrop.Shoreline.Offshore(figure.Position) < 0, $"Wading off {terrain}."));
        }
    }

    [Fact]
    public void A_side_flies_the_flag_of_its_strongest_division_and_never_a_blank_one()
    {
        IReadOnlyList<Combatant> troops = new Battlefield(new Shoreline(Coast.Inland, 0), new GameRandom(1)).Deploy(
        [
            Division(Nations.GENERIC, Teams.AXIS, 9000),
            Division(Nations.GENERIC, Teams.ALLIED, 9000),
            Division(Nations.US, Teams.ALLIED, 4000),
            Division(Nations.AUSTRALIA, Teams.ALLIED, 5000),
        ]);

        // The generic divisions are the largest at 9000 men but are passed over, so Australia's
        // 5000 beat the 4000 of the US. Single also proves that the Axis side, wholly generic,
        // raises no standard.
        Assert.Equal(Nations.AUSTRALIA, Assert.Single(troops, figure => figure.Figure == Figure.Standard).Type.Nationality);
    }

    private static ActionDisplayDivision Division(int nation, int team, int men) => new(
        men, men / 100, men / 100, ROLE_DEFENDING, team, 0, DivisionDictionary.DvnType.First(type => type.Nationality == nation));
}

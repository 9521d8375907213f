/*
 * Draws flags, troops and terrain to check that no two flags or troop pictures look the same, and
 * that each terrain's shoreline suits the stage layout. The pictures are compared by their
 * rendered pixels in AssertAllDiffer.
 */
using System.Numerics;
using Brasswake.Art;
using Brasswake.Art.Flags;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using SkiaSharp;
using static Brasswake.Core.Map.TerrainDictionary;

namespace Brasswake.Tests.Art;

public sealed class IllustrationTests
{
    /// <summary>
    /// The second argument of Range is a count and not an end, so the last flag drawn is number
    /// GENERIC + MENGJIANG + 1.
    /// </summary>
    [Fact]
    public void Every_nation_has_a_flag_of_its_own() =>
        AssertAllDiffer(Enumerable.Range(Nations.GENERIC, Nations.MENGJIANG + 2).Select(FlagPictures.Draw), scale: 1);

    /// <summary>
    /// Division types may share an image, so the indices are made distinct first; a shared one
    /// would otherwise count as two equal pictures.
    /// </summary>
    [Fact]
    public void Every_division_type_has_its_picture() => AssertAllDiffer(
        DivisionDictionary.DvnType.Select(type => type.ImageIndex).Distinct().Select(TroopPictures.Draw), scale: 0.1f);

    [Fact]
    public void In_every_terrain_the_fleets_are_afloat_and_the_battlefield_is_dry()
    {
        foreach (TerrainID terrain in Enum.GetValues<TerrainID>())
        {
            using var backdrop = new Backdrop(terrain, coastal: true);
            Shoreline shoreline = backdrop.Shoreline;

            // Offshore is positive on the water and negative on land. Ships need a margin of 0.4,
            // while the battlefield only has to be below zero.
            Assert.All(
                StageLayout.JapaneseShipPosition.Concat(StageLayout.AlliedShipPosition),
                slot => Assert.True(shoreline.Offshore(slot) > 0.4f, $"A ship is aground off {terrain}."));
            Assert.All(
                (Vector2[])[new(-1, 1.4f), new(0, 0.6f), new(1, 1.4f), new(2.1f, 2.1f), new(-2.1f, 2.1f)],
                place => Assert.True(shoreline.Offshore(place) < 0, $"The battlefield of {terrain} is under water."));
        }
    }

    /// <summary>
    /// The pictures must still differ at the given scale: at 0.1, a tenth of their size, a very
    /// small difference may be lost.
    /// </summary>
    private static void AssertAllDiffer(IEnumerable<Picture> pictures, float scale) => Assert.Distinct(pictures.Select(picture =>
    {
        using SKImage image = picture.ToImage(scale);
        using var bitmap = SKBitmap.FromImage(image);
        // As text, the pixels are compared by their content.
        return Convert.ToBase64String(bitmap.Bytes);
    }));
}

/*
 * Checks the drawn aircraft against the catalogue: the order of the designs, the size and fill of
 * each picture, and the angle at which one flies.
 */
using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Art.Aircraft;

public sealed class AircraftPicturesTests
{
    private const int Warhawk = 3;

    /// <summary>
    /// The names are compared in order, so a row that is missing or swapped fails too.
    /// </summary>
    [Fact]
    public void The_designs_follow_the_catalogue_row_for_row() =>
        Assert.Equal(AircraftDictionary.AcType.Select(type => type.Name), AircraftPictures.Designs.Select(design => design.Name));

    [Theory]
    [InlineData(Facing.Right)]
    [InlineData(Facing.Left)]
    internal void Every_aircraft_is_drawn_at_its_size_and_fills_its_bounds(Facing facing) =>
        Assert.All(AircraftDictionary.AcType, type =>
        {
            using AircraftPicture aircraft = AircraftPictures.Draw(type.DictionaryIndex, facing);

            // The limits are relative to the span: a span of 100 allows a picture 60 to 120 wide.
            Assert.InRange(aircraft.Picture.Bounds.Width / aircraft.Span, 0.6f, 1.2f);
            Assert.InRange(aircraft.Picture.Coverage(), 0.15f, 0.6f);
        });

    /// <summary>
    /// Both lie on one line flown in opposite directions: 30 - 180 = -150.
    /// </summary>
    [Theory]
    [InlineData(Facing.Right, 30)]
    [InlineData(Facing.Left, -150)]
    internal void An_aircraft_points_along_the_line_that_it_flies_in_the_replay(Facing facing, float degrees)
    {
        using AircraftPicture aircraft = AircraftPictures.Draw(Warhawk, facing);

        // Atan2 gives angles from -180 to 180, hence -150 and not 210.
        Assert.Equal(degrees, float.RadiansToDegrees(MathF.Atan2(aircraft.Nose.Y, aircraft.Nose.X)), tolerance: 2);
    }
}

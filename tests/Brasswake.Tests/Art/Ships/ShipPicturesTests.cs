/*
 * Checks the drawn vessels against the ship catalogue and against each other's conventions: size,
 * fill, which way bow and wake lie, and where the guns are. Warships are drawn by their catalogue
 * index and auxiliaries by their enum value.
 */
using Brasswake.Art;
using Brasswake.Art.Ships;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Art.Ships;

public sealed class ShipPicturesTests
{
    /// <summary>
    /// Besides the name, a design must be a carrier exactly where the catalogue gives room for
    /// squadrons, and awash exactly where it says submarine.
    /// </summary>
    [Fact]
    public void The_designs_follow_the_catalogue_row_for_row() => Assert.Equal(
        ShipDictionary.ShType.Select(type => (type.Name, type.SquadronCapacity > 0, type.Submarine)),
        ShipPictures.Designs.Select(design => (design.Name, design.Plan.IsCarrier, design.Plan.Form.IsAwash)));

    [Theory]
    [InlineData(Facing.Right, 1)]
    [InlineData(Facing.Left, -1)]
    internal void Every_vessel_is_drawn_at_its_size_with_its_wake_astern(Facing facing, int direction)
    {
        ShipPicture[] vessels =
        [
            .. ShipDictionary.ShType.Select(type => ShipPictures.Draw(type.DictionaryIndex, facing)),
            .. Enum.GetValues<Auxiliary>().Select(craft => ShipPictures.Draw(craft, facing)),
        ];

        // Bow and wake must lie on opposite sides of x = 0. Sign gives 0 for a point in the
        // middle, which fails for either facing.
        Assert.All(vessels, vessel =>
        {
            // A vessel of length 200 may have a picture 180 to 250 wide.
            Assert.InRange(vessel.Picture.Bounds.Width / vessel.Length, 0.9f, 1.25f);
            Assert.InRange(vessel.Picture.Coverage(), 0.12f, 0.7f);
            Assert.Equal(direction, Math.Sign(vessel.Bow.X));
            Assert.Equal(-direction, Math.Sign(vessel.Wake.Bounds.MidX));
        });
        vessels.DisposeAll();
    }

    [Fact]
    public void Every_warship_has_a_gun_to_fire_from() => Assert.All(ShipDictionary.ShType, type =>
    {
        using ShipPicture ship = ShipPictures.Draw(type.DictionaryIndex, Facing.Right);

        // Assert.All passes on an empty list, so a ship without guns has to be caught here.
        Assert.NotEmpty(ship.Guns);
        Assert.All(ship.Guns, muzzle => Assert.True(ship.Picture.Bounds.Contains(muzzle)));
    });
}

using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Building;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Painting;

namespace Brasswake.Art.Ships;

/// <summary>Draws any warship class or other craft. A picture takes half a megabyte, and is the caller's to dispose of.</summary>
internal static class ShipPictures
{
    private const float Elevation = 27;
    private const float Heading = 23;
    private const float NibsPerLength = 660;

    private static readonly (IReadOnlyList<ShipDesign> Warships, IReadOnlyList<ShipDesign> Auxiliaries) All =
        ShipDesign.ReadAll();

    public static IReadOnlyList<ShipDesign> Designs => All.Warships;

    /// <summary>Whichever way a ship faces, it is seen off the bow, and heads 11° down the screen.</summary>
    public static ShipPicture Draw(int dictionaryIndex, Facing facing) => Draw(Designs[dictionaryIndex], facing);

    /// <summary>The craft that face right are the Japanese ones.</summary>
    public static ShipPicture Draw(Auxiliary craft, Facing facing)
    {
        string side = facing == Facing.Right ? "Japanese" : "Allied";
        string kind = craft switch
        {
            Auxiliary.LandingCraft => "landing craft",
            Auxiliary.Merchant => "merchant ship",
            _ => "transport",
        };
        return Draw(All.Auxiliaries.Single(design => design.Name == $"{side} {kind}"), facing);
    }

    private static ShipPicture Draw(ShipDesign design, Facing facing)
    {
        var camera = new Camera(facing == Facing.Right ? Heading : 180 - Heading, Elevation);
        var ship = ShipModel.Build(design);
        float nib = design.Plan.Length / NibsPerLength;
        return new ShipPicture(
            Pen.Record(pen => new ShipPainter(new Easel(pen, camera, nib), ship).Paint()),
            Pen.Record(pen => new WakePainter(new Easel(pen, camera, nib), ship).Paint()),
            design.Plan.Length,
            camera.Project(ship.Hull.Side(0, 0, 0)),
            [.. ship.Muzzles.Select(camera.Project)],
            [.. ship.FunnelTops.Select(camera.Project)]);
    }
}

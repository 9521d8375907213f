using System.Collections.Concurrent;
using Brasswake.Art.Modelling;

namespace Brasswake.Art.Ships;

/// <summary>The picture of every warship class and of each side's other craft, each drawn when it is first asked for.</summary>
internal sealed class ShipPictures
{
    private const float Elevation = 27;
    private const float Heading = 23;
    private const float PensPerLength = 660;

    private readonly IReadOnlyList<ShipDesign> auxiliaries;
    private readonly ConcurrentDictionary<(ShipDesign, Facing), ShipPicture> drawn = new();

    public ShipPictures() => (Designs, auxiliaries) = ShipDesign.ReadAll();

    public IReadOnlyList<ShipDesign> Designs { get; }

    /// <summary>Whichever way a ship faces, it is seen off the bow, and heads 11° down the screen.</summary>
    public ShipPicture Of(int dictionaryIndex, Facing facing) => Of(Designs[dictionaryIndex], facing);

    public ShipPicture LandingCraft(Facing facing) => Auxiliary("landing craft", facing);

    public ShipPicture Merchant(Facing facing) => Auxiliary("merchant ship", facing);

    public ShipPicture Transport(Facing facing) => Auxiliary("transport", facing);

    private static ShipPicture Draw(ShipDesign design, Facing facing)
    {
        var camera = new Camera(facing == Facing.Right ? Heading : 180 - Heading, Elevation);
        var ship = ShipModel.Build(design);
        float pen = design.Plan.Length / PensPerLength;
        return new ShipPicture(
            Picture.Record(canvas => new ShipPainter(new Easel(canvas, camera, pen), ship).Paint()),
            Picture.Record(canvas => new WakePainter(new Easel(canvas, camera, pen), ship).Paint()),
            design.Plan.Length,
            camera.Project(ship.Hull.Side(0, 0, 0)),
            [.. ship.Muzzles.Select(camera.Project)],
            [.. ship.FunnelTops.Select(camera.Project)]);
    }

    /// <summary>The craft that face right are the Japanese ones.</summary>
    private ShipPicture Auxiliary(string kind, Facing facing)
    {
        string name = $"{(facing == Facing.Right ? "Japanese" : "Allied")} {kind}";
        return Of(auxiliaries.Single(design => design.Name == name), facing);
    }

    private ShipPicture Of(ShipDesign design, Facing facing) => drawn.GetOrAdd((design, facing), _ => Draw(design, facing));
}

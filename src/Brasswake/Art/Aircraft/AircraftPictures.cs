using Brasswake.Art.Aircraft.Building;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Aircraft.Painting;
using Brasswake.Art.Modelling;

namespace Brasswake.Art.Aircraft;

/// <summary>Draws any aircraft type. A picture takes a third of a megabyte, and is the caller's to dispose of.</summary>
internal static class AircraftPictures
{
    private const float Elevation = 38;

    /// <summary>The heading which, seen from that elevation, slants at 30° across the screen.</summary>
    private const float Heading = 43.16f;

    private const float NibsPerSpan = 480;

    private static readonly Func<string, BodyProfile?> Profiles = ModelTable.ReadNamed("aircraft-bodies.csv", BodyProfile.Parse);

    public static IReadOnlyList<AircraftDesign> Designs { get; } = AircraftDesign.ReadAll(Profiles);

    /// <summary>An aircraft facing right flies down the screen at 30°; one facing left flies up the same line.</summary>
    public static AircraftPicture Draw(int dictionaryIndex, Facing facing)
    {
        AircraftDesign design = Designs[dictionaryIndex];
        Airframe frame = design.Airframe;
        var camera = new Camera(facing == Facing.Right ? Heading : Heading + 180, Elevation);
        var model = new AircraftModel(frame, Profiles);
        float nib = frame.Span / NibsPerSpan;
        return new AircraftPicture(
            Pen.Record(pen => new AircraftPainter(new Easel(pen, camera, nib), design, model).Paint()),
            frame.Length,
            frame.Span,
            camera.Project(model.Fuselage[0].Centre),
            [.. model.Engines.Select(engine => camera.Project(engine[0.15f].Centre))]);
    }
}

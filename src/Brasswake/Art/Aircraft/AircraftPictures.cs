using System.Collections.Concurrent;
using Brasswake.Art.Modelling;

namespace Brasswake.Art.Aircraft;

/// <summary>The picture of every aircraft type, each drawn when it is first asked for.</summary>
internal sealed class AircraftPictures
{
    private const float Elevation = 38;

    /// <summary>The heading which, seen from that elevation, slants at 30° across the screen.</summary>
    private const float Heading = 43.16f;

    private const float PensPerSpan = 480;

    private readonly Func<string, BodyProfile?> profiles = ModelTable.ReadNamed("aircraft-bodies.csv", BodyProfile.Parse);
    private readonly ConcurrentDictionary<(int, Facing), AircraftPicture> drawn = new();

    public AircraftPictures() => Designs = AircraftDesign.ReadAll(profiles);

    public IReadOnlyList<AircraftDesign> Designs { get; }

    /// <summary>An aircraft facing right flies down the screen at 30°; one facing left flies up the same line.</summary>
    public AircraftPicture Of(int dictionaryIndex, Facing facing) =>
        drawn.GetOrAdd((dictionaryIndex, facing), _ => Draw(Designs[dictionaryIndex], facing));

    private AircraftPicture Draw(AircraftDesign design, Facing facing)
    {
        Airframe frame = design.Airframe;
        var camera = new Camera(facing == Facing.Right ? Heading : Heading + 180, Elevation);
        var model = new AircraftModel(frame, profiles);
        float pen = frame.Span / PensPerSpan;
        return new AircraftPicture(
            Picture.Record(canvas => new AircraftPainter(new Easel(canvas, camera, pen), design, model).Paint()),
            frame.Length,
            frame.Span,
            camera.Project(model.Fuselage[0].Centre),
            [.. model.Engines.Select(engine => camera.Project(engine[0.15f].Centre))]);
    }
}

using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>The cutouts of one replay, each baked once, as large as the closest viewpoint shows it.</summary>
/// <param name="closest">The pixels to the stage unit from that viewpoint.</param>
internal sealed class Cutouts(float closest) : IDisposable
{
    /// <summary>Patrols are twice the size of other aircraft, but are seen from nearly twice as far.</summary>
    private const float LargestAircraft = 0.45f;

    /// <summary>The width of an aircraft's sunlit edge, in stage units.</summary>
    private const float Edge = 0.004f;

    private readonly Stock<(Picture Picture, float Scale), Cutout> surface = new(key => new(key.Picture, key.Scale * closest));
    private readonly Stock<AircraftPicture, Cutout> flying = new(aircraft => Bake(aircraft, closest));

    /// <summary>As large as the closest viewpoint shows them in frames of so many pixels.</summary>
    public static Cutouts For(SKSize pixels) =>
        new(StageLayout.CameraPosition.Max(viewpoint => new Projection(pixels, viewpoint).PixelsPerUnit));

    /// <summary>Bakes, side by side, what would otherwise stall the frame in which it first appears.</summary>
    /// <param name="share">The share of the processor that they are baked in; by default every processor.</param>
    /// <param name="cancellation">Stops the baking before all are baked.</param>
    public void Prepare(
        Cast cast,
        IEnumerable<Vessel> vessels,
        IEnumerable<Combatant> troops,
        IEnumerable<ActionDisplaySquadron> squadrons,
        Share? share = null,
        CancellationToken cancellation = default)
    {
        Func<Cutout>[] jobs =
        [
            .. Each(vessels, HullOf),
            .. Each(vessels, WakeOf),
            .. Each(troops.SelectMany(combatant => combatant.Poses.Select(pose => (combatant, pose))),
                figure => Of(cast.Of(figure.combatant, figure.pose), figure.combatant.Scale)),
            .. Each(squadrons, squadron => Of(cast.Of(squadron.Type, squadron.Team))),
        ];
        (share ?? Share.Whole()).ForEach(jobs, bake => bake(), cancellation);

        static IEnumerable<Func<Cutout>> Each<T>(IEnumerable<T> subjects, Func<T, Cutout> bake) =>
            subjects.Select<T, Func<Cutout>>(subject => () => bake(subject));
    }

    public Cutout HullOf(Vessel vessel) => Of(vessel.Picture.Picture, vessel.Scale);

    public Cutout WakeOf(Vessel vessel) => Of(vessel.Picture.Wake, vessel.Scale);

    /// <param name="scale">Stage units to each of the picture's own.</param>
    public Cutout Of(Picture picture, float scale) => surface.Of((picture, scale));

    public Cutout Of(AircraftPicture aircraft) => flying.Of(aircraft);

    /// <summary>A seam for tests, which check that the cutouts are let go of and not left for the finaliser.</summary>
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        new IDisposable[] { surface, flying }.DisposeAll();
        IsDisposed = true;
    }

    private static Cutout Bake(AircraftPicture aircraft, float pixelsPerUnit)
    {
        float scale = Cast.ScaleOf(aircraft) * LargestAircraft;
        using Picture lifted = Lifted(aircraft.Picture, Edge / scale);
        return new Cutout(lifted, scale * pixelsPerUnit);
    }

    /// <summary>Camouflage works: without a sunlit edge and a soft shade beneath, an aircraft is lost against the land.</summary>
    private static Picture Lifted(Picture aircraft, float edge) =>
        Picture.Record(SKRect.Inflate(aircraft.Bounds, edge * 12, edge * 12), canvas =>
        {
            using SKImageFilter sunlit = SKImageFilter.CreateDropShadow(-edge, -edge, edge / 2, edge / 2, Colours.Sunlight);
            using SKImageFilter shaded = SKImageFilter.CreateDropShadow(
                edge, edge * 3, edge * 3, edge * 3, Colours.Ink.Faded(0.7f), sunlit);
            using var paint = new SKPaint { ImageFilter = shaded };
            canvas.SaveLayer(paint);
            aircraft.Draw(canvas, SKPoint.Empty, 1);
            canvas.Restore();
        });
}

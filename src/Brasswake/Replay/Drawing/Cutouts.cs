using System.Collections.Concurrent;
using Brasswake.Art;
using Brasswake.Art.Aircraft;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>The cutouts of one replay, each baked once, as large as the closest viewpoint shows it.</summary>
/// <param name="closest">The pixels to the stage unit from that viewpoint.</param>
internal sealed class Cutouts(Cast cast, float closest) : IDisposable
{
    /// <summary>Patrols are twice the size of other aircraft, but are seen from nearly twice as far.</summary>
    private const float LargestAircraft = 0.45f;

    private readonly ConcurrentDictionary<Picture, Cutout> baked = new();

    /// <summary>Bakes, side by side, what would otherwise stall the frame in which it first appears.</summary>
    public void Prepare(Stage stage)
    {
        ActionDisplay display = stage.Display;
        Action[] jobs =
        [
            .. display.DisplayShSh.DistinctBy(ship => (ship.Type, ship.Team)).Select(ship => (Action)(() => Bake(cast.Of(ship)))),
            .. display.DisplaySqn.DistinctBy(squadron => (squadron.Type, squadron.Team))
                .Select(squadron => (Action)(() => Of(cast.Of(squadron.Type, squadron.Team)))),
        ];
        Parallel.Invoke(jobs);

        void Bake(Vessel vessel)
        {
            HullOf(vessel);
            WakeOf(vessel);
        }
    }

    public Cutout HullOf(Vessel vessel) => Of(vessel.Picture.Picture, vessel.Scale);

    public Cutout WakeOf(Vessel vessel) => Of(vessel.Picture.Wake, vessel.Scale);

    public Cutout Of(Combatant combatant) =>
        Of(cast.Troops.Of(combatant.ImageIndex, combatant.Figure, Cast.FacingOf(combatant.Team)), Combatant.Scale);

    public Cutout Of(AircraftPicture aircraft) => baked.GetOrAdd(aircraft.Picture, picture =>
    {
        float scale = Cast.ScaleOf(aircraft) * LargestAircraft;
        using Picture lifted = Lifted(picture, 0.004f / scale);
        return new Cutout(lifted, scale * closest);
    });

    public void Dispose() => baked.Values.DisposeAll();

    private Cutout Of(Picture picture, float scale) => baked.GetOrAdd(picture, _ => new Cutout(picture, scale * closest));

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

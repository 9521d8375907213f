/*
 * Draws ships, troops and aircraft as cutouts on one canvas, placed by the projection. Each
 * drawing method enters a frame of its own, whose origin is the sprite's place and whose unit is
 * scaled to the sprite, draws the cutout there, and has the canvas restored as the frame is
 * disposed of. A sinking vessel is clipped and tilted between those two steps.
 */
using System.Numerics;
using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>Draws the ships, troops and aircraft of one frame.</summary>
internal sealed class SpritePainter(SKCanvas canvas, Projection view, Cutouts cutouts, bool cameraAtRest)
{
    private const float ShadowScale = 0.45f;
    private const float ShadowOpacity = 0.25f;
    private const float FadingInTime = 0.2f;
    private const float SteepestSinking = 17;

    private static readonly SKColor Charred = new(0xFFA0968E);

    public void DrawWake(Vessel vessel)
    {
        using SKAutoCanvasRestore frame = Enter(vessel.Position, vessel.Scale);
        // The factor reaches 0 at a submergence of a third, so the wake is gone well before the
        // hull.
        cutouts.WakeOf(vessel).Draw(canvas, SKColors.White.Faded(1 - (vessel.Submergence * 3)), cameraAtRest);
    }

    public void Draw(Vessel vessel)
    {
        using SKAutoCanvasRestore frame = Enter(vessel.Position, vessel.Scale);
        if (vessel.Submergence > 0)
        {
            Founder(vessel);
        }

        // The tint is wholly charred from a submergence of a quarter.
        cutouts.HullOf(vessel).Draw(canvas, SKColors.White.Mix(Charred, vessel.Submergence * 4), cameraAtRest);
    }

    public void Draw(Combatant combatant, Picture picture)
    {
        using SKAutoCanvasRestore frame = Enter(combatant.Position, combatant.Scale);
        cutouts.Of(picture, combatant.Scale).Draw(canvas, SKColors.White, cameraAtRest);
    }

    /// <summary>
    /// A shadow lies the aircraft's altitude below it, and fades in with it: at a FlightTime of 0.1
    /// its opacity is 0.25 * 0.5 = 0.125.
    /// </summary>
    public void DrawShadow(ActionDisplayAircraft aircraft, AircraftPicture picture)
    {
        using SKAutoCanvasRestore frame = Enter(aircraft, picture, aircraft.Altitude, ShadowScale);
        cutouts.Of(picture).Draw(canvas, SKColors.Black.Faded(ShadowOpacity * OpacityOf(aircraft)), cameraAtRest);
    }

    public void Draw(ActionDisplayAircraft aircraft, AircraftPicture picture)
    {
        using SKAutoCanvasRestore frame = Enter(aircraft, picture, 0, 1);
        cutouts.Of(picture).Draw(canvas, SKColors.White.Faded(OpacityOf(aircraft)), cameraAtRest);
    }

    /// <summary>An aircraft may start just inside the view, and shouldn't pop into it.</summary>
    private static float OpacityOf(ActionDisplayAircraft aircraft) => Math.Min(1, aircraft.FlightTime / FadingInTime);

    /// <summary>Hides all below the near waterline, then lets the ship slide under it by the stern.</summary>
    private void Founder(Vessel vessel)
    {
        float length = vessel.Picture.Length;
        int direction = StageLayout.Direction(vessel.Team);
        float sunk = vessel.Submergence;
        canvas.RotateDegrees(direction * Vessel.Slant);
        // The clip has to be set before the moves below: it stays where it was laid while they
        // carry the hull down past its lower edge.
        canvas.ClipRect(new SKRect(-length, -length, length, length * 0.035f), antialias: true);
        canvas.Translate(0, length * 0.24f * sunk * sunk);
        // This also undoes the slant taken for the clip. Half sunk, the hull has dropped 0.06 of
        // its length and is tilted by 8.5 degrees.
        canvas.RotateDegrees(-direction * (Vessel.Slant + (SteepestSinking * sunk)));
    }

    private SKAutoCanvasRestore Enter(ActionDisplayAircraft aircraft, AircraftPicture picture, float below, float size)
    {
        float scale = Cast.ScaleOf(picture) * aircraft.Scale * size;
        SKAutoCanvasRestore frame = Enter(aircraft.Position - new Vector2(0, below), scale);
        canvas.RotateDegrees(ActionDisplayAircraft.LevelTurn - aircraft.Turn);
        return frame;
    }

    /// <summary>
    /// The caller must hold the result until it has drawn, since disposing of it undoes the move
    /// and scaling.
    /// </summary>
    private SKAutoCanvasRestore Enter(Vector2 place, float scale)
    {
        var frame = new SKAutoCanvasRestore(canvas);
        canvas.Translate(view.ToScreen(place));
        canvas.Scale(scale * view.PixelsPerUnit);
        return frame;
    }
}

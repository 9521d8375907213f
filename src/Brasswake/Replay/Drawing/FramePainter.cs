using System.Numerics;
using Brasswake.Art;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Effects;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>Composes the frames of one replay at one size, from the backdrop up.</summary>
internal sealed class FramePainter : IDisposable
{
    private const float PatrolHaze = 0.24f;

    private static readonly SKColor Air = new(0xFFBBD6EA);

    private readonly Stage stage;
    private readonly Plates plates;
    private readonly Cutouts cutouts;
    private readonly ParticlePainter particles;

    /// <param name="particles">
    /// The replay's, which outlive the painter: their tints fit every size, and a painter for a new size would otherwise make
    /// them all again in its first frame.
    /// </param>
    /// <param name="opening">What was baked and painted for the replay's first view beforehand, if anything was.</param>
    /// <param name="awaited">The frames wait for what is painted, as they do after a resize in the middle of a replay.</param>
    /// <param name="cancellation">Stops the baking and painting of what was not, for a replay that closes first.</param>
    public FramePainter(
        Stage stage,
        SKSize pixels,
        ParticlePainter particles,
        Opening? opening,
        bool awaited = false,
        CancellationToken cancellation = default)
    {
        this.stage = stage;
        this.particles = particles;
        Pixels = pixels;
        if (opening?.Fits(pixels, stage.Display.ShowScene) == false)
        {
            opening.Dispose();
            opening = null;
        }

        cutouts = opening?.Cutouts ?? Cutouts.For(pixels);
        try
        {
            cutouts.Prepare(stage.Cast, stage.Vessels, stage.Troops, stage.Display.DisplaySqn, cancellation: cancellation);
            plates = opening?.Plates ?? new Plates(
                stage.Backdrop,
                Plates.ViewsOf(pixels, stage.Display.ShowScene, stage.Display.ActionCamera),
                awaited: awaited,
                cancellation: cancellation);
        }
        catch
        {
            opening?.Plates.Dispose();
            cutouts.Dispose();
            throw;
        }

        plates.Begin();
    }

    public SKSize Pixels { get; }

    public void Draw(SKCanvas canvas)
    {
        Projection view = Project(stage.Display.ActionCamera);
        var sprites = new SpritePainter(canvas, view, cutouts, cameraAtRest: stage.Display.LerpTimer <= 0);
        plates.Draw(canvas, view);
        DrawSurface(canvas, view, sprites);
        DrawSky(canvas, view, sprites);
        particles.EndFrame();
    }

    /// <summary>Waits for what a frame from this viewpoint shows, so that the window doesn't wait for it in its first frame.</summary>
    public void Await(Viewpoint viewpoint)
    {
        using var nowhere = new SKNoDrawCanvas((int)Pixels.Width, (int)Pixels.Height);
        plates.Draw(nowhere, Project(viewpoint));
    }

    public void Dispose()
    {
        plates.Dispose();
        cutouts.Dispose();
    }

    private void DrawSurface(SKCanvas canvas, Projection view, SpritePainter sprites)
    {
        IEnumerable<Vessel> seen = stage.Vessels.Where(vessel => view.Sees(vessel.Position, vessel.Length * 1.5f));
        List<Vessel> vessels = [.. seen.OrderByDescending(vessel => vessel.Position.Y)];
        vessels.ForEach(sprites.DrawWake);
        particles.Draw(canvas, view, stage.Particles.Visible(Layer.Surface));
        foreach (Combatant combatant in stage.Troops)
        {
            sprites.Draw(combatant, stage.Cast.Of(combatant));
        }

        vessels.ForEach(sprites.Draw);
    }

    private void DrawSky(SKCanvas canvas, Projection view, SpritePainter sprites)
    {
        List<ActionDisplayAircraft> flying =
            [.. stage.Display.Aircraft.Where(aircraft => view.Sees(aircraft.Position, 1 + aircraft.Altitude))];
        flying.ForEach(aircraft => sprites.DrawShadow(aircraft, stage.Cast.Of(aircraft)));
        DrawHaze(canvas);
        particles.Draw(canvas, view, stage.Particles.Visible(Layer.Air));
        flying.ForEach(aircraft => sprites.Draw(aircraft, stage.Cast.Of(aircraft)));
        particles.Draw(canvas, view, stage.Particles.Visible(Layer.Light));
    }

    /// <summary>Patrols fly high, with miles of air below them. It clears as the camera leaves their viewpoint.</summary>
    private void DrawHaze(SKCanvas canvas)
    {
        float away = Vector2.Distance(stage.Display.ActionCamera.Position, StageLayout.CameraPosition[Scenes.SCENE_CAP].Position);
        if (away < 1)
        {
            canvas.DrawColor(Air.Faded(PatrolHaze * (1 - away)), SKBlendMode.SrcOver);
        }
    }

    private Projection Project(Viewpoint viewpoint) => new(Pixels, viewpoint);
}

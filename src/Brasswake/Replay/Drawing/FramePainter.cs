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
    private readonly Action<Exception> fault;

    /// <param name="particles">
    /// The replay's, which outlive the painter: their tints fit every size, and a painter for a new size would otherwise make
    /// them all again in its first frame.
    /// </param>
    /// <param name="lineup">
    /// What the stage holds now, taken on the window's thread. Of the stage itself, only its cast and its backdrop, which
    /// don't change, are read before the painter draws.
    /// </param>
    /// <param name="opening">What was baked and painted for the replay's first view beforehand, if anything was.</param>
    /// <param name="fault">Told of a plate that failed while frames went on without it, and of failures in letting go.</param>
    /// <param name="share">
    /// The share of the processor in which what wasn't prepared is baked and painted: by default every processor, for a
    /// replay that waits behind its curtain.
    /// </param>
    /// <param name="cancellation">Stops the baking and painting of what was not, for a replay that closes first.</param>
    public FramePainter(
        Stage stage,
        Lineup lineup,
        SKSize pixels,
        ParticlePainter particles,
        Opening? opening,
        Action<Exception> fault,
        Share? share = null,
        CancellationToken cancellation = default)
    {
        this.stage = stage;
        this.particles = particles;
        this.fault = fault;
        Pixels = pixels;
        if (opening?.Fits(pixels, lineup.Shown) == false)
        {
            opening.Dispose();
            opening = null;
        }

        cutouts = opening?.Cutouts ?? Cutouts.For(pixels);
        try
        {
            cutouts.Prepare(stage.Cast, lineup.Vessels, lineup.Troops, lineup.Squadrons, share, cancellation);
            plates = opening?.Plates ?? new Plates(
                stage.PaintBackdrop,
                Plates.ViewsOf(pixels, lineup.Shown, lineup.Camera),
                fault,
                share,
                first: new Projection(pixels, lineup.Heading).Area,
                cancellation: cancellation);
        }
        catch
        {
            new IDisposable?[] { opening?.Plates, cutouts }.DisposeAll();
            throw;
        }

        plates.Begin();
    }

    public SKSize Pixels { get; }

    /// <inheritdoc cref="Plates.WhenPainted"/>
    public Task WhenPainted(CancellationToken cancellation) => plates.WhenPainted(cancellation);

    /// <returns>Whether the frame had to wait for a plate to be painted.</returns>
    public bool Draw(SKCanvas canvas)
    {
        Projection view = Project(stage.Display.ActionCamera);
        var sprites = new SpritePainter(canvas, view, cutouts, cameraAtRest: stage.Display.LerpTimer <= 0);
        bool waited = plates.Draw(canvas, view);
        DrawSurface(canvas, view, sprites);
        DrawSky(canvas, view, sprites);
        particles.EndFrame();
        return waited;
    }

    /// <summary>Whether a frame from the camera's viewpoint now can be drawn without waiting for a plate.</summary>
    public bool IsReadyFor(Viewpoint camera) => plates.IsReadyFor(Project(camera));

    public void Dispose() => Release();

    /// <summary>Lets go of the painter's pictures, without waiting for the plates that are still being painted.</summary>
    /// <returns>Completes once nothing is painted from the stage's backdrop for this painter any more.</returns>
    public Task Release()
    {
        Failures.Guarded(cutouts.Dispose, fault);
        return plates.Release();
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

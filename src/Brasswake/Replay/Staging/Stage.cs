using Brasswake.Art;
using Brasswake.Art.Terrain;
using Brasswake.Core;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Effects;
using SkiaSharp;

namespace Brasswake.Replay.Staging;

/// <summary>
/// All that there is to see of one replay. It follows the director, and adds the scenery, the extras and the smoke.
/// </summary>
internal sealed class Stage : IDisposable
{
    private readonly Flotilla flotilla;
    private readonly Weather weather;
    private readonly AircraftEffects aircraftEffects;
    private readonly ShipEffects shipEffects;
    private readonly GroundEffects groundEffects;

    /// <summary>Sets the stage for a replay that has just been started. The backdrop and the cast are then the stage's.</summary>
    public Stage(ActionDisplay display, Backdrop backdrop, Cast cast, GameRandom random)
    {
        Display = display;
        Backdrop = backdrop;
        PaintBackdrop = backdrop.Paint;
        Cast = cast;
        Particles = new Particles(random);
        Troops = new Battlefield(Backdrop.Shoreline, random).Deploy(display.DisplayDvn);
        flotilla = new Flotilla(display, Cast, Backdrop.Shoreline);
        weather = new Weather(this);
        aircraftEffects = new AircraftEffects(this);
        shipEffects = new ShipEffects(this);
        groundEffects = new GroundEffects(this);
        weather.Begin();

        // The first step needs every ship. The scenery has drawn them as a rule; any that it hasn't are drawn here side by
        // side, rather than one after another in that step.
        Parallel.ForEach(display.DisplayShSh, ship => Cast.Of(ship));
    }

    public event Action? Moved;

    public ActionDisplay Display { get; }

    public Cast Cast { get; }

    public Backdrop Backdrop { get; }

    /// <summary>
    /// Paints an area of the backdrop for the frames' plates. A seam for tests, which hold a painting to see what waits
    /// for it.
    /// </summary>
    public Func<SKRect, float, Share?, CancellationToken, SKImage> PaintBackdrop { get; init; }

    public Particles Particles { get; }

    public IReadOnlyList<Combatant> Troops { get; }

    /// <summary>Everything that is still afloat.</summary>
    public IEnumerable<Vessel> Vessels =>
        Display.DisplayShSh.Select(Cast.Of).Where(vessel => vessel.Submergence < 1).Concat(flotilla.Vessels);

    /// <summary>Shows what the director did in this frame.</summary>
    public void Step(float frameTime)
    {
        if (Display.CurrentScene is Scenes.SCENE_SURFACE or Scenes.SCENE_GROUND)
        {
            flotilla.RunForTheBeach(frameTime);
        }

        weather.Step(frameTime);
        shipEffects.Step(frameTime);
        groundEffects.Step(frameTime);
        aircraftEffects.Step();
        Particles.Step(frameTime);
        Moved?.Invoke();
    }

    /// <summary>A shell or a bomb comes down, and throws up whatever it finds there.</summary>
    public void Impact(Spot spot)
    {
        if (Backdrop.Shoreline.Offshore(spot.Position) > 0)
        {
            Particles.Splash(spot);
        }
        else
        {
            Particles.BurstOnLand(spot);
        }
    }

    /// <summary>A seam for tests, which check that the stage outlives whatever paints from its pictures.</summary>
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        new IDisposable[] { Cast, Backdrop }.DisposeAll();
    }
}

/*
 * Turns the effects carried by aircraft, and the display's temporary ones, into particles on the
 * stage. Step sends each aircraft's effects through Show to the method for their kind, then hands
 * the temporary effects to ShowKamikazeHit. IsNew guards the bursts that belong to an effect's
 * beginning, while Beats yields the numbered moments at which a lasting effect acts. A bomb is
 * thrown with a falling time, and the spot that Throw returns is where its burst is made. Nothing
 * is remembered here between steps: the timing lives in the effects and the particles in the
 * stage.
 */
using System.Numerics;
using Brasswake.Art.Aircraft;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using SkiaSharp;
using static Brasswake.Replay.Effects.ParticleStyles;

namespace Brasswake.Replay.Effects;

/// <summary>Shows the aircraft's gunfire, their bombs, and their ends.</summary>
internal sealed class AircraftEffects(Stage stage)
{
    /// <summary>The sounds of bombs begin with a whistle that lasts as long.</summary>
    private const float FallingTime = 0.6f;

    /// <summary>
    /// Enlarges the flames and gunfire of the Fire and Strafe kinds; their Zoom fellows use 1.
    /// </summary>
    private const float PatrolScale = 1.9f;
    private const float BulletSpeed = 4.2f;

    /// <summary>How far from a ship a bomb may be aimed and still be shown to fall on it or beside it.</summary>
    private const float HitReach = 2.2f;
    private const float RammingReach = 0.5f;

    /// <summary>
    /// A fixed place on the stage, so the nuclear bomb lands here wherever its aircraft is.
    /// </summary>
    private static readonly Vector2 GroundZero = new(0.15f, 1.25f);

    private readonly Particles particles = stage.Particles;

    public void Step()
    {
        foreach (ActionDisplayAircraft aircraft in stage.Display.Aircraft)
        {
            aircraft.Effects.ForEach(effect => Show(aircraft, effect));
        }

        // The kind is not looked at here: whatever is in this list is shown as a kamikaze hit.
        stage.Display.TemporaryEffects.ForEach(ShowKamikazeHit);
    }

    private void Show(ActionDisplayAircraft aircraft, Effect effect)
    {
        // Kinds without a case show nothing.
        switch (effect.Kind)
        {
            case EffectKind.Fire or EffectKind.ZoomFire:
                Burn(aircraft, effect, effect.Kind == EffectKind.Fire ? PatrolScale : 1);
                break;
            case EffectKind.Strafe or EffectKind.ZoomStrafe:
                Strafe(aircraft, effect, effect.Kind == EffectKind.Strafe ? PatrolScale : 1);
                break;
            case EffectKind.Bombs:
                DropBombs(aircraft, effect);
                break;
            // Without the guard, another bomb would be thrown at each step for as long as the
            // effect lasted.
            case EffectKind.NuclearBomb when effect.IsNew:
                particles.Detonate(particles.Throw(FallingBomb, new Spot(aircraft.Position), GroundZero, FallingTime));
                break;
        }
    }

    private void Burn(ActionDisplayAircraft aircraft, Effect fire, float scale)
    {
        AircraftPicture picture = stage.Cast.Of(aircraft);
        // The fire sits on the first engine of the picture, or on the nose when the picture lists
        // no engines.
        var engine = new Spot(Locate(aircraft, picture.Engines is [SKPoint first, ..] ? first : picture.Nose), scale);
        if (fire.IsNew)
        {
            particles.Scatter(Fireball, engine.Scaled(0.6f), 4, new(0.8f, 0.8f), aircraft.Velocity / scale);
            particles.Scatter(Debris, engine.Scaled(0.7f), 6, new(0.9f, 0.9f), aircraft.Velocity / scale);
            particles.Add(Flash, engine.Scaled(0.7f), aircraft.Velocity);
        }

        // A beat happened at its number times the interval, so at age 0.05 beat 1 is 0.03 seconds
        // old, and its smoke is laid 0.03 times the velocity behind the engine.
        const float Interval = 0.02f;
        foreach (int beat in fire.Beats(Interval))
        {
            // It has moved on since the beat, and a trail laid only once a frame would be a string of beads.
            Spot then = engine.At(engine.Position - (aircraft.Velocity * (fire.Age - (beat * Interval))));
            particles.Scatter(SmokeTrail, then, 1, new(0.12f, 0.12f));
            particles.Scatter(EngineFire, then, 1, new(0.15f, 0.15f), aircraft.Velocity * 0.3f / scale);
        }
    }

    private void Strafe(ActionDisplayAircraft aircraft, Effect burst, float scale)
    {
        // The aircraft must be moving, since normalizing a zero velocity gives no direction but
        // NaN.
        Vector2 aim = Vector2.Normalize(aircraft.Velocity);
        Vector2 nose = Locate(aircraft, stage.Cast.Of(aircraft).Nose);
        foreach (int beat in burst.Beats(0.055f))
        {
            // Even and odd beats fire from opposite sides of the nose. At the patrol scale the
            // offset is (0.1425, 0.076), and its negative on the next beat.
            Vector2 wing = new Vector2(0.075f, 0.04f) * scale * (beat % 2 == 0 ? 1 : -1);
            var gun = new Spot(nose + wing - (aim * 0.06f * scale), scale);
            particles.Add(MuzzleFlame, gun.Scaled(0.33f), aircraft.Velocity * 2);
            Vector2 bullet = ((aim * BulletSpeed) + particles.Within(new(0.16f))) * scale;
            // The bullet's own speed is added to the aircraft's, so that it draws ahead of the
            // nose however fast the aircraft flies.
            particles.Add(Tracer(aircraft.Team), gun.Scaled(0.8f), aircraft.Velocity + bullet);
        }
    }

    private void DropBombs(ActionDisplayAircraft bomber, Effect stick)
    {
        // Beats are numbered by time alone, so the filter is what ends the stick when the bomb
        // count is reached.
        foreach (int bomb in stick.Beats(ActionDisplayAircraft.BombInterval).Where(beat => beat < bomber.BombCount))
        {
            var bay = new Spot(bomber.Position);
            // Aim and target are worked out afresh for each bomb, so a stick spreads along the
            // bomber's path and may pass from one ship to another.
            Vector2 aim = AimingPoint(bomber);
            Vessel? target = bomber.Scene == Scenes.SCENE_GROUND ? null : ShipNear(aim, bomber.Team);
            // With a ship in reach, bombs 0 and 2 of a stick hit it and 1 and 3 miss narrowly.
            // With none, or in the ground scene, each falls at the aiming point.
            if (target is not null && bomb % 2 == 0)
            {
                Strike(particles.Throw(FallingBomb, bay, target.Amidships(particles.Random), FallingTime));
            }
            else
            {
                Vector2 fall = target is null ? aim : target.NearMiss(particles.Random);
                stage.Impact(particles.Throw(FallingBomb, bay, fall, FallingTime).Scaled(1.15f));
            }
        }
    }

    /// <summary>One bomb bursts on the deck, and its fellow in the water alongside.</summary>
    private void Strike(Spot deck)
    {
        particles.Explode(deck.Scaled(0.85f));
        particles.Splash(deck.At(deck.Position + new Vector2(0, -0.22f) + particles.Within(new(0.35f, 0.06f))).After(0.1f));
    }

    /// <summary>Ahead of the bomber and below it, but never so low that the burst would be off the screen.</summary>
    private Vector2 AimingPoint(ActionDisplayAircraft bomber)
    {
        // A bomb keeps the bomber's velocity while it falls: at a speed of 2 along X it lands 1.2
        // ahead. Y grows upwards, so taking off the altitude goes down.
        Vector2 below = bomber.Position + (bomber.Velocity * FallingTime) - new Vector2(0, bomber.Altitude);
        float lowest = StageLayout.CameraPosition[bomber.Scene].Position.Y - 0.7f;
        // Over land the aim is pushed 0.7 further in the bomber's direction; elsewhere it is not
        // shifted.
        float clearOfOwnLines = bomber.Scene == Scenes.SCENE_GROUND ? 0.7f * bomber.Direction : 0;
        return new Vector2(below.X + clearOfOwnLines, Math.Max(below.Y, lowest)) + particles.Within(new(0.4f, 0.35f));
    }

    /// <summary>
    /// Gives the nearest ship that the attacker may hit, or null if none is closer than HitReach,
    /// which tells DropBombs to use the bare aiming point.
    /// </summary>
    private Vessel? ShipNear(Vector2 aim, int attacker) => stage.Vessels
        .Where(vessel => vessel.IsTargetFor(attacker) && Vector2.Distance(vessel.Position, aim) < HitReach)
        .MinBy(vessel => Vector2.Distance(vessel.Position, aim));

    private void ShowKamikazeHit(Effect hit)
    {
        // Ships are compared by their nearest point, not their centre, since a long ship may be
        // struck far from its middle. With no ships the hit's own position serves.
        Vessel? victim = stage.Vessels.MinBy(vessel => Vector2.Distance(vessel.NearestTo(hit.Position), hit.Position));
        Vector2 deck = victim?.NearestTo(hit.Position) ?? hit.Position;
        // A hit within RammingReach is moved onto the ship. As this is worked out again at each
        // step, the fire stays with a ship that moves.
        var spot = new Spot(Vector2.Distance(deck, hit.Position) < RammingReach ? deck : hit.Position);
        if (hit.IsNew)
        {
            particles.Add(FoamRing, spot.Scaled(1.6f));
            particles.Explode(spot.Scaled(1.5f));
            particles.Scatter(Debris, spot.Scaled(1.3f), 12, new(0.8f, 0.5f), new(0.3f, 1));
        }

        foreach (int _ in hit.Beats(0.11f))
        {
            particles.Burn(spot);
        }
    }

    /// <summary>Where a point of an aircraft's picture is on the stage.</summary>
    private Vector2 Locate(ActionDisplayAircraft aircraft, SKPoint point)
    {
        // Pictures count Y downwards and the stage upwards, hence the minus. The offset is scaled
        // and turned before the position is added, so the point swings about the aircraft and not
        // about the stage's origin.
        Vector2 offset = new Vector2(point.X, -point.Y) * Cast.ScaleOf(stage.Cast.Of(aircraft)) * aircraft.Scale;
        float bank = float.DegreesToRadians(aircraft.Turn - ActionDisplayAircraft.LevelTurn);
        return aircraft.Position + Vector2.Transform(offset, Matrix3x2.CreateRotation(bank));
    }
}

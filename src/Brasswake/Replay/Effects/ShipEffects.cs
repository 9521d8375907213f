/*
 * Turns the state of the ships on stage into particles, frame by frame. Step first lets surfaced
 * vessels smoke, then hands each display ship's effects to Show, which picks a salvo, an explosion
 * or a sinking. Nothing is kept here between frames: what happens later, such as a shell landing,
 * is added at once as particles whose Spot carries the delay.
 */
using System.Numerics;
using Brasswake.Core;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using SkiaSharp;
using static Brasswake.Replay.Effects.ParticleStyles;

namespace Brasswake.Replay.Effects;

/// <summary>Shows the ships under way, firing and going down.</summary>
internal sealed class ShipEffects(Stage stage)
{
    private const float SalvoInterval = 0.8f;
    private const float ShareOfHits = 0.14f;
    private const float ShareOfTorpedoHits = 0.45f;
    private const float TorpedoRun = 1.4f;

    /// <summary>Where Japanese shells fall on the Allied lines. The Allies' target is its mirror image.</summary>
    private static readonly Vector2 ShoreTarget = new(1.05f, 1.7f);

    private readonly Particles particles = stage.Particles;
    /// <summary>
    /// This is the generator the particles draw from too, so an extra or reordered draw here shifts
    /// every later one, theirs included.
    /// </summary>
    private readonly GameRandom random = stage.Particles.Random;

    public void Step(float frameTime)
    {
        // A vessel stops smoking and foaming as soon as it starts to go under.
        foreach (Vessel vessel in stage.Vessels.Where(vessel => vessel.Submergence == 0))
        {
            Steam(vessel, frameTime);
        }

        foreach (ActionDisplayShip ship in stage.Display.DisplayShSh)
        {
            ship.Effects.ForEach(effect => Show(ship, effect));
        }
    }

    private void Show(ActionDisplayShip ship, Effect effect)
    {
        Vessel vessel = stage.Cast.Of(ship);
        switch (effect.Kind)
        {
            case EffectKind.Attack when IsSalvoDue(ship, effect, ship.RandomSeed):
                Engage(vessel, ship.Type);
                break;
            // The seed is turned round, so a ship with seed 30 bombards 0.56 s late in the 0.8 s
            // interval but attacks 0.24 s late.
            case EffectKind.Bombard when IsSalvoDue(ship, effect, 100 - ship.RandomSeed):
                Vector2 enemyLines = ShoreTarget * new Vector2(ship.Direction, 1);
                // This scatter moves the aim of the whole salvo; FireSalvo then spreads the shells
                // about it.
                FireSalvo(vessel, ship.Type, enemyLines + particles.Within(new(0.85f, 0.8f)), stage.Impact);
                break;
            case EffectKind.Explosion:
                BlowUp(vessel, effect);
                break;
            case EffectKind.Sink:
                Founder(vessel, effect);
                break;
        }
    }

    private static bool IsSalvoDue(ActionDisplayShip ship, Effect fire, int percentLate) =>
        ship.State == ActionDisplayShip.STATE_OK && fire.Beats(SalvoInterval, SalvoInterval * percentLate / 100).Any();

    /// <summary>The ships keep their slots, so it is their smoke and foam, drifting astern, that gives them way.</summary>
    private void Steam(Vessel vessel, float frameTime)
    {
        float size = Math.Min(1, vessel.Length);
        // A frame adds one puff at most, however many occurrences fall due. The count is tested
        // first because there may be no funnel to pick.
        if (vessel.Picture.Funnels.Count > 0 && particles.Occurrences(7, frameTime) > 0)
        {
            var funnel = new Spot(vessel.Locate(random.Pick(vessel.Picture.Funnels)), size);
            particles.Add(Exhaust, funnel, new Vector2(0, 0.09f) - (vessel.Heading * 0.25f));
        }

        if (particles.Occurrences(6, frameTime) > 0)
        {
            particles.Add(Wash, new Spot(vessel.Along(-1) + particles.Within(new(0.03f, 0.02f)), size), vessel.Heading * -0.3f);
        }
    }

    private void Engage(Vessel vessel, WarshipType type)
    {
        Vessel[] enemies = [.. stage.Vessels.Where(other => other.IsTargetFor(vessel.Team))];
        // With no target left, the ship fires at its own position mirrored across the stage, and
        // the test below makes that a miss.
        Vessel enemy = enemies.Length > 0
            ? random.Pick(enemies)
            : vessel with { Position = vessel.Position * new Vector2(-1, 1) };
        bool hits = enemies.Length > 0 && random.NextFloat(0, 1) < (type.Submarine ? ShareOfTorpedoHits : ShareOfHits);
        if (type.Submarine)
        {
            FireTorpedo(vessel, enemy, hits);
        }
        else if (hits)
        {
            // The shell flies to its scattered fall, but the explosion is moved onto the hull, at
            // a point picked anew for each shell.
            FireSalvo(vessel, type, enemy.Position, hit => particles.Explode(hit.At(enemy.Amidships(random)).Scaled(0.7f)));
        }
        else
        {
            FireSalvo(vessel, type, enemy.NearMiss(random), stage.Impact);
        }
    }

    private void FireTorpedo(Vessel submarine, Vessel enemy, bool hits)
    {
        Vector2 target = hits ? enemy.Along(random.NextFloat(-0.5f, 0.6f)) : enemy.NearMiss(random);
        // Throw returns the far end delayed by the run, so the splash comes 1.4 s from now and a
        // hit's explosion at 1.5 s.
        Spot end = particles.Throw(TorpedoTrack, new Spot(submarine.Along(1)), target, TorpedoRun);
        particles.Splash(end.Scaled(hits ? 1.6f : 0.7f));
        if (hits)
        {
            particles.Explode(end.Scaled(1.1f).After(0.1f));
        }
    }

    private void FireSalvo(Vessel vessel, WarshipType type, Vector2 target, Action<Spot> land)
    {
        // A picture without guns fires from its bow, so there is at least one muzzle and the
        // division by firing below is never by zero.
        IReadOnlyList<SKPoint> guns = vessel.Picture.Guns is [] ? [vessel.Picture.Bow] : vessel.Picture.Guns;
        (int turrets, float weight) = BatteryOf(type);
        int firing = Math.Min(guns.Count, turrets);
        for (int gun = 0; gun < firing; gun++)
        {
            // Spreads the firing turrets over the guns: with 5 guns and 3 turrets, guns 0, 1 and 3
            // fire, 0.07 s apart.
            var muzzle = new Spot(vessel.Locate(guns[gun * guns.Count / firing]), weight, gun * 0.07f);
            Vector2 fall = target + particles.Within(new(0.32f, 0.12f));
            particles.FireGun(muzzle, Vector2.Normalize(Vector2.Normalize(fall - muzzle.Position) + new Vector2(0, 0.35f)));
            // Throw multiplies gravity by scale, so the shell flies at scale 1 and the weight is
            // put back only for the landing. The third shell lands after 0.14 + 0.75 = 0.89 s.
            land(particles.Throw(Shell(vessel.Team), muzzle with { Scale = 1 }, fall, 0.75f).Scaled(muzzle.Scale));
        }
    }

    /// <summary>How many turrets are shown firing, and how their shells compare with a bomb.</summary>
    private static (int Turrets, float Weight) BatteryOf(WarshipType type) => type.Class switch
    {
        WarshipType.BATTLESHIP or WarshipType.BATTLECRUISER => (3, 1.2f),
        WarshipType.CRUISER or WarshipType.LIGHT_CRUISER => (3, 0.9f),
        _ => (2, 0.65f),
    };

    private void BlowUp(Vessel vessel, Effect explosion)
    {
        foreach (int beat in explosion.Beats(0.27f))
        {
            Vector2 place = vessel.Along(beat == 0 ? 0 : random.NextFloat(-0.8f, 0.8f)) + new Vector2(0, 0.07f);
            // The first blast is amidships and the largest: a vessel of length 1 gives 1.25 × 1.15
            // = 1.44, and later ones, strewn along the hull, 0.88. Scatter also multiplies speed
            // by this scale, so debris flies faster from a bigger blast.
            var spot = new Spot(place, (0.6f + (vessel.Length * 0.65f)) * (beat == 0 ? 1.15f : 0.7f));
            particles.Explode(spot);
            particles.Scatter(Debris, spot, 6, new(0.7f, 0.4f), new(0, 1.1f));
        }
    }

    private void Founder(Vessel vessel, Effect sinking)
    {
        // The oil and the foam ring are laid once, while the effect is new; the fire and froth
        // below repeat on each beat.
        if (sinking.IsNew)
        {
            particles.Add(Oil, new Spot(vessel.Position, vessel.Length));
            particles.Add(FoamRing, new Spot(vessel.Position, vessel.Length * 1.9f));
        }

        foreach (int _ in sinking.Beats(0.1f))
        {
            // As this falls from 1 to 0, the fire sinks 0.06 to the vessel's own line and its last
            // factor shrinks from 1.1 to 0.6.
            float afloat = 1 - vessel.Submergence;
            Vector2 deck = vessel.Along(random.NextFloat(-0.2f, 0.4f)) + new Vector2(0, 0.06f * afloat);
            particles.Burn(new Spot(deck, (0.5f + (vessel.Length * 0.55f)) * (0.6f + (afloat * 0.5f))));
            for (int boil = 0; boil < 3; boil++)
            {
                particles.Add(
                    Froth, new Spot(vessel.Along(random.NextFloat(-1, 1)) - new Vector2(0, 0.03f)), particles.Within(new(0.1f)));
            }
        }
    }
}

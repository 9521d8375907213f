/*
 * Makes the land battle and its flak out of chance: each source has a rate per second, which
 * Occurrences turns into a number of events for the frame. Step runs Fight while GroundFX is set,
 * then FireFlak, which a strength of zero turns off. Fight advances the troops, lets them Shoot,
 * and drops mortar bombs between the lines.
 */
using System.Numerics;
using Brasswake.Art.Troops;
using Brasswake.Core;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using static Brasswake.Replay.Effects.ParticleStyles;

namespace Brasswake.Replay.Effects;

/// <summary>Shows the fighting on land, and the flak over it.</summary>
internal sealed class GroundEffects(Stage stage)
{
    private const float RifleShotsPerSecond = 1.6f;
    private const float ShellsPerSecond = 0.75f;
    private const float MortarBombsPerSecond = 2.2f;

    private static readonly Vector2 NoMansLand = new(0, 1.45f);
    /// <summary>
    /// The order matters: FireFlak takes posts from the front, so the first two are manned at
    /// strength 1.
    /// </summary>
    private static readonly Vector2[] FlakPosts = [new(0.55f, 2.95f), new(2.35f, 2.35f), new(-0.75f, 2.4f), new(-2.3f, 2.15f)];

    private readonly Particles particles = stage.Particles;
    private readonly GameRandom random = stage.Particles.Random;

    public void Step(float frameTime)
    {
        if (stage.Display.GroundFX)
        {
            Fight(frameTime);
        }

        FireFlak(stage.Display.GroundFlak, frameTime);
    }

    private void Fight(float frameTime)
    {
        foreach (Combatant combatant in stage.Troops.Where(combatant => combatant.Figure != Figure.Standard))
        {
            // Troops move in the ground scene alone, but go on shooting in others while GroundFX
            // is set.
            if (stage.Display.CurrentScene == Scenes.SCENE_GROUND)
            {
                combatant.Advance(frameTime);
            }

            // However many shots fall due in one frame, a combatant fires one.
            if (particles.Occurrences(combatant.IsHeavy ? ShellsPerSecond : RifleShotsPerSecond, frameTime) > 0)
            {
                Shoot(combatant);
            }
        }

        if (particles.Occurrences(MortarBombsPerSecond, frameTime) > 0)
        {
            stage.Impact(new Spot(NoMansLand + particles.Within(new(1.4f, 0.65f)), 0.6f));
        }
    }

    private void Shoot(Combatant combatant)
    {
        var muzzle = new Spot(combatant.Muzzle);
        var forwards = new Vector2(StageLayout.Direction(combatant.Team), 0);
        float range = random.NextFloat(0.3f, 1.3f);
        // The range is counted from X = 0, not from the shooter, so shots land beyond the middle:
        // in direction 1 with range 0.8, at X = 0.8.
        var target = new Vector2(forwards.X * range, combatant.Position.Y + random.NextFloat(-0.25f, 0.25f));
        if (combatant.IsHeavy)
        {
            particles.FireGun(muzzle.Scaled(0.75f), forwards);
            stage.Impact(particles.Throw(Shell(combatant.Team), muzzle.Scaled(0.7f), target, 0.42f));
        }
        else
        {
            particles.Add(MuzzleFlame, muzzle.Scaled(0.38f), forwards * 0.1f);
            particles.Add(Dust, particles.Throw(Tracer(combatant.Team), muzzle.Scaled(0.55f), target, 0.3f).Scaled(0.35f));
        }
    }

    /// <summary>Light flak is tracer; each greater strength adds more guns, and more bursts of heavier shells.</summary>
    private void FireFlak(int strength, float frameTime)
    {
        if (strength == 0)
        {
            return;
        }

        Vector2 sky = stage.Display.ActionCamera.Position + new Vector2(0, 0.45f);
        // Strength 1 mans two posts, 2 mans three, and 3 or more all four.
        foreach ((int index, Vector2 post) in FlakPosts.Take(strength + 1).Index())
        {
            if (particles.Occurrences(11, frameTime) > 0)
            {
                float sweep = 0.4f * MathF.Sin((stage.Display.Timer * 1.7f) + (index * 2));
                // Half of pi is straight up. A post at X = 2.35 leans 0.52 radians back towards
                // the middle, and the sweep swings it up to 0.4 either way, out of step with its
                // neighbours.
                float bearing = (MathF.PI / 2) + (post.X * 0.22f) + sweep;
                particles.Add(AlliedTracer, new Spot(post, 0.7f), new Vector2(MathF.Cos(bearing), MathF.Sin(bearing)) * 3.4f);
                particles.Add(Flash, new Spot(post, 0.16f));
            }
        }

        // The rate grows with the square of the strength: 4.5 shells a second, then 18, then 40.5.
        // Each one due is shown, unlike the tracers above.
        for (int shell = particles.Occurrences(4.5f * strength * strength, frameTime); shell > 0; shell--)
        {
            var burst = new Spot(sky + particles.Within(new(2.7f, 1.15f)), random.NextFloat(0.7f, 0.85f + (strength * 0.12f)));
            particles.Scatter(FlakBurst, burst, 3, new(0.4f, 0.4f));
            particles.Add(Flash, burst.Scaled(0.3f));
        }
    }
}

/*
 * Adds clouds and sea ripples to the particles that the stage shares with its other effects. Begin
 * lays a whole cloud bank on each call, and only in one kind of scene, while Step strews new
 * ripples around the camera every frame.
 */
using System.Numerics;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using static Brasswake.Replay.Effects.ParticleStyles;

namespace Brasswake.Replay.Effects;

/// <summary>Keeps the sea moving, and puts clouds under the patrols.</summary>
internal sealed class Weather(Stage stage)
{
    private const float RipplesPerSecond = 170;
    private const float SurfZone = 0.3f;

    private static readonly Vector2[] CloudBank =
        [new(-4.6f, 3.1f), new(3.9f, 3.2f), new(-3.6f, -1.5f), new(4.9f, 0.2f), new(0.9f, -2.1f), new(-5.6f, 0.7f)];
    private static readonly Vector2 CloudShadowOffset = new(0.5f, -1.1f);

    private readonly Particles particles = stage.Particles;

    public void Begin()
    {
        if (stage.Display.CurrentScene != Scenes.SCENE_CAP)
        {
            return;
        }

        foreach (Vector2 place in CloudBank)
        {
            var cloud = new Spot(place + particles.Within(new(0.6f, 0.3f)), particles.Random.NextFloat(0.75f, 1.25f));
            // The shadow keeps its cloud's size but drifts at less than half its speed, so the two
            // slide apart.
            particles.Add(CloudShadow, cloud.At(cloud.Position + CloudShadowOffset), Blasts.Wind * 0.6f);
            particles.Add(Cumulus, cloud, Blasts.Wind * 1.4f);
        }
    }

    public void Step(float frameTime)
    {
        Viewpoint camera = stage.Display.ActionCamera;
        // At 60 frames a second this gives 2.83 plus a random fraction, so 2 or 3 ripples.
        for (int ripple = particles.Occurrences(RipplesPerSecond, frameTime); ripple > 0; ripple--)
        {
            Ripple(camera.Position + particles.Within(new Vector2(2.3f, 1.3f) * camera.Size));
        }
    }

    private void Ripple(Vector2 place)
    {
        float offshore = stage.Backdrop.Shoreline.Offshore(place);
        if (offshore > SurfZone)
        {
            // Beyond 0.3 offshore the sea glints, between 0.1 and 0.3 it breaks, and nearer in or
            // on land nothing is added.
            particles.Add(Glint, new Spot(place), new Vector2(0.02f, 0.07f));
        }
        else if (offshore > SurfZone / 3)
        {
            particles.Add(Breaker, new Spot(place), Shorewards(place, offshore) * 0.07f);
        }
    }

    private Vector2 Shorewards(Vector2 place, float offshore)
    {
        const float Probe = 0.1f;
        // Each axis holds how fast the offshore distance falls along it: from 0.2 here to 0.12 one
        // probe to the right gives 0.8, pointing right.
        return new Vector2(Fall(Vector2.UnitX), Fall(Vector2.UnitY));

        float Fall(Vector2 direction) => (offshore - stage.Backdrop.Shoreline.Offshore(place + (direction * Probe))) / Probe;
    }
}

using System.Numerics;
using Brasswake.Core;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Replay.Directing;

/// <summary>
/// Brings aircraft on stage along a line at 30°: the Japanese from the upper left, the Allies from the lower right.
/// </summary>
internal static class AircraftPlacement
{
    private const float Cos30 = 0.8660254f;
    private const float Sin30 = 0.5f;
    private const float LineAboveCamera = 0.25f;
    private const float SidewaysScatter = 0.8f;

    public static ActionDisplayAircraft Place(ActionDisplaySquadron squadron, int scene, Vector2 camera, GameRandom random)
    {
        // Patrols are seen from twice as far as the other scenes, so they are twice as large and start twice as far out.
        bool patrol = scene == Scenes.SCENE_CAP;
        var aircraft = new ActionDisplayAircraft(squadron, scene) { Scale = patrol ? 0.84f : 0.42f };
        int side = aircraft.Direction;
        float distance = (5 + random.NextFloat(0, 2)) * (patrol ? 1 : 0.5f);
        float sideways = random.NextFloat(-SidewaysScatter, SidewaysScatter);
        var fromCamera = new Vector2(sideways - (side * Cos30 * distance), LineAboveCamera + (Sin30 * side * distance));
        aircraft.Position = camera + fromCamera;
        aircraft.Speed = (patrol ? 0.01f : 0.0066f) * squadron.Type.Speed * side;
        if (patrol)
        {
            aircraft.Altitude = 3;
        }
        else if (squadron.Role == ROLE_KAMIKAZE)
        {
            BeginDive(aircraft);
        }
        else if (squadron.Role == ROLE_NUCLEARSTRIKE)
        {
            aircraft.Position += aircraft.AlongOwnAxes(new Vector2(0, -0.25f));
        }

        return aircraft;
    }

    private static void BeginDive(ActionDisplayAircraft kamikaze)
    {
        kamikaze.Turn -= 10;
        kamikaze.Scale = 0.35f;
        kamikaze.Position += kamikaze.AlongOwnAxes(new Vector2(0.2f, 0.2f));
        if (kamikaze.Fate == FATE_SUCCESS)
        {
            kamikaze.Speed *= 1.4f;
        }
    }
}

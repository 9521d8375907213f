using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Ships;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces;
using Brasswake.Platform;
using Brasswake.Replay.Effects;
using Brasswake.Replay.Staging;
using SkiaSharp;
using static Brasswake.Core.Map.TerrainDictionary;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Draws a little of everything in the background, once. The runtime optimises only code that it has seen at work,
/// and the first replay would otherwise keep the player waiting several times as long as the later ones.
/// </summary>
internal static class Rehearsal
{
    private static readonly SKRect Shore = new(-2, -2.5f, 2, 0.5f);
    private static readonly TimeSpan TimeToCompile = TimeSpan.FromMilliseconds(150);
    private static readonly Lock Gate = new();
    private static Task? Rehearsed;

    /// <param name="fault">Told if the rehearsal fails: the replays would still be drawn, only slower at first.</param>
    public static void Begin(Action<Exception> fault)
    {
        lock (Gate)
        {
            if (Rehearsed is null)
            {
                Rehearsed = Task.Run(RehearseAsync);
                Rehearsed.Tell(fault);
            }
        }
    }

    private static async Task RehearseAsync()
    {
        ParticleShapes.SpriteOf(ParticleShape.Puff, 0);
        foreach ((int round, TerrainID terrain) in Enum.GetValues<TerrainID>().Index())
        {
            Rehearse(round, terrain);
            await Task.Delay(TimeToCompile);
        }
    }

    private static void Rehearse(int round, TerrainID terrain)
    {
        using var cutouts = new Cutouts(closest: 40);
        using AircraftPicture aircraft = AircraftPictures.Draw(round, Facing.Right);
        using ShipPicture ship = ShipPictures.Draw(round, Facing.Right);
        using Picture soldier = TroopFigures.Draw(round, Nations.JAPAN, Figure.Charging, Facing.Right);
        using var backdrop = new Backdrop(terrain, coastal: true);
        using SKImage scenery = backdrop.Paint(Shore, pixelsPerUnit: 20);
        cutouts.Of(aircraft);
        cutouts.HullOf(new Vessel(ship, Teams.AXIS, default));
    }
}

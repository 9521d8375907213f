using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// What a painter is made for, taken from the stage on the window's thread: the stage moves on every frame, and a painter
/// made on another thread must not read it as it does.
/// </summary>
/// <param name="Heading">The viewpoint that the camera is on, or gliding to.</param>
internal sealed record Lineup(
    IReadOnlyList<Vessel> Vessels,
    IReadOnlyList<Combatant> Troops,
    IReadOnlyList<ActionDisplaySquadron> Squadrons,
    IReadOnlyList<bool> Shown,
    Viewpoint Camera,
    Viewpoint Heading)
{
    public static Lineup Of(Stage stage)
    {
        ActionDisplay display = stage.Display;
        Viewpoint camera = display.ActionCamera;
        Viewpoint heading = display.CurrentScene < Scenes.Count ? StageLayout.CameraPosition[display.CurrentScene] : camera;
        return new([.. stage.Vessels], [.. stage.Troops], [.. display.DisplaySqn], [.. display.ShowScene], camera, heading);
    }
}

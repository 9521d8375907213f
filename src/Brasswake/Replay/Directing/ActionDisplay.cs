using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplayDivision;

namespace Brasswake.Replay.Directing;

/// <summary>
/// Directs the replay of one location's battles: which scenes are shown, for how long, and who is on stage.
/// It only reads the report's records, and draws nothing itself.
/// </summary>
internal sealed class ActionDisplay(ReplayAudio audio, GameRandom random, GameLog log)
{
    public const float LERP_PERIOD = 0.5f;
    public const float DisplayTimePerScene = 3;
    public const int MAX_DISPLAY_SQNS = 1000;

    /// <summary>The flak is one strength heavier for each of these numbers of guns that the divisions exceed.</summary>
    private static readonly int[] FlakThresholds = [50, 120, 300];

    private readonly SortedList<int, ActionDisplayAircraft> aircraftByRecord = [];

    public IReadOnlyList<ActionDisplaySquadron> DisplaySqn { get; set; } = [];

    public IReadOnlyList<ActionDisplayTaskForce> DisplayTf { get; set; } = [];

    public IReadOnlyList<ActionDisplayDivision> DisplayDvn { get; set; } = [];

    public bool Playing { get; private set; }

    /// <summary>The seconds left in the current scene. The replay is showing while this is above 0.</summary>
    public float Timer { get; private set; }

    /// <summary>The seconds left in the camera's glide.</summary>
    public float LerpTimer { get; private set; }

    public int OldScene { get; private set; }

    /// <summary><see cref="Scenes.Count"/> when there is no scene to show.</summary>
    public int CurrentScene { get; private set; }

    public bool SceneStarted { get; private set; }

    public IReadOnlyList<bool> ShowScene { get; private set; } = new bool[Scenes.Count];

    public Viewpoint ActionCamera { get; private set; } = StageLayout.CameraPosition[Scenes.SCENE_SURFACE];

    /// <summary>The aircraft on stage, those of earlier scenes included, in the order of their records.</summary>
    public IEnumerable<ActionDisplayAircraft> Aircraft => aircraftByRecord.Values.Where(aircraft => !aircraft.IsDestroyed);

    public IReadOnlyList<ActionDisplayShip> DisplayShSh { get; private set; } = [];

    public List<Effect> TemporaryEffects { get; } = [];

    /// <summary>Troops are fighting.</summary>
    public bool GroundFX { get; private set; }

    /// <summary>From 0, for none, to 3.</summary>
    public int GroundFlak { get; private set; }

    /// <summary>Whether the scene being shown is the last that will be.</summary>
    public bool IsLastScene => FirstShownFrom(CurrentScene + 1) >= Scenes.Count;

    public bool ShowsLanding(int team) => DisplayDvn.Any(division => division.Team == team && division.Role == ROLE_LANDING);

    public bool ShowsShipping(int team) =>
        DisplayDvn.Any(division => division.Team == team && division.Role == ROLE_LEAVING)
        || DisplayTf.Any(taskForce => taskForce.MerchantAttack && taskForce.Team == Utilities.OtherTeam(team));

    /// <summary>Starts the replay of the records that have been set.</summary>
    public void Play()
    {
        Playing = true;
        Timer = DisplayTimePerScene;

        // A replay that was skipped leaves its glide, its scene and its flak behind.
        LerpTimer = 0;
        SceneStarted = false;
        GroundFlak = 0;

        ShowScene = Scenes.Shown(DisplaySqn, DisplayDvn, DisplayTf);
        GroundFX = DisplayDvn.Any(division => division.Role == ROLE_ATTACKING);
        if (GroundFX)
        {
            audio.PlayGroundCombat();
        }

        DisplayShSh = [.. new ShipPlacement(team => ShowsLanding(team) || ShowsShipping(team), random, log).Place(DisplayTf)];
        OldScene = CurrentScene = FirstShownFrom(0);
        if (CurrentScene < Scenes.Count)
        {
            ActionCamera = StageLayout.CameraPosition[CurrentScene];
        }
    }

    public void StepReplay(float frameTime)
    {
        if (!Playing)
        {
            return;
        }

        Timer -= frameTime;
        LerpTimer -= frameTime;
        if (Timer <= 0 && !TryNextScene())
        {
            // The sounds are left to ring out: the atomic bomb falls in the last second, and rumbles for nine.
            Playing = false;
            return;
        }

        BeginNewAircraft();
        if (CurrentScene < Scenes.Count)
        {
            MoveCamera();
        }

        new AircraftStep(this, audio, random).Run(frameTime);
        new ShipStep(this, audio).Run();
        StepEffects(frameTime);
    }

    public void SkipActionDisplay()
    {
        SceneStarted = false;
        Timer = -1;
        Playing = false;
        audio.Stop();
    }

    /// <summary>Clears the stage and lets go of the records.</summary>
    public void EndActionDisplay()
    {
        TemporaryEffects.Clear();
        ResetDisplay();
    }

    private void ResetDisplay()
    {
        aircraftByRecord.Clear();
        DisplayShSh = [];
        DisplaySqn = [];
        DisplayTf = [];
        DisplayDvn = [];
    }

    private int FirstShownFrom(int scene)
    {
        while (scene < Scenes.Count && !ShowScene[scene])
        {
            scene++;
        }

        return scene;
    }

    private bool TryNextScene()
    {
        SceneStarted = false;
        OldScene = CurrentScene;
        log.Info($"Current Scene: {OldScene + 1}");
        CurrentScene = FirstShownFrom(OldScene + 1);
        if (CurrentScene >= Scenes.Count)
        {
            return false;
        }

        Timer = DisplayTimePerScene;
        LerpTimer = LERP_PERIOD;
        return true;
    }

    private void BeginNewAircraft()
    {
        foreach (ActionDisplayAircraft aircraft in Aircraft.Where(aircraft => !aircraft.HasBegun))
        {
            aircraft.InitialiseAircraft(random);
        }
    }

    private void MoveCamera()
    {
        Viewpoint destination = StageLayout.CameraPosition[CurrentScene];
        if (LerpTimer > 0)
        {
            ActionCamera = StageLayout.CameraPosition[OldScene].GlideTo(destination, 1 - (LerpTimer / LERP_PERIOD));
            return;
        }

        ActionCamera = destination;
        if (!SceneStarted)
        {
            SceneStarted = true;
            StartScene(CurrentScene);
        }
    }

    private void StartScene(int scene)
    {
        audio.StartScene();
        foreach ((int index, ActionDisplaySquadron squadron) in DisplaySqn.Take(MAX_DISPLAY_SQNS).Index())
        {
            if (Scenes.Of(squadron) == scene)
            {
                aircraftByRecord[index] = Launch(squadron, scene);
            }
        }

        GroundFlak = scene == Scenes.SCENE_GROUND && DisplaySqn.Any(DrawsFlak) ? FlakStrength() : 0;
        if (GroundFlak > 0)
        {
            audio.PlayFlak();
        }
    }

    private ActionDisplayAircraft Launch(ActionDisplaySquadron squadron, int scene)
    {
        log.Info($"Sqn {squadron.Index} ({squadron.Type.Name}) has role {squadron.Role}");
        ActionDisplayAircraft aircraft = AircraftPlacement.Place(squadron, scene, ActionCamera.Position, random);
        if (audio.PlayEngine(SpriteSounds.EngineSound(squadron.Type)) is int source)
        {
            log.Info($"Playing source {source}");
        }

        return aircraft;
    }

    private int FlakStrength()
    {
        int guns = DisplayDvn.Sum(division => division.Guns);
        log.Info($"Scene gun count: {guns}");
        return FlakThresholds.Count(threshold => guns > threshold);
    }

    private void StepEffects(float frameTime)
    {
        IEnumerable<List<Effect>> all =
            [TemporaryEffects, .. Aircraft.Select(aircraft => aircraft.Effects), .. DisplayShSh.Select(ship => ship.Effects)];
        foreach (List<Effect> effects in all)
        {
            Effect.StepAll(effects, frameTime);
        }
    }

    private static bool DrawsFlak(ActionDisplaySquadron squadron) =>
        squadron.Role is ActionDisplaySquadron.ROLE_STRIKE or ActionDisplaySquadron.ROLE_INTERCEPT_STRIKE;
}

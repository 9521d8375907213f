using Brasswake.Map;
using Brasswake.Platform;
using CommunityToolkit.Mvvm.ComponentModel;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Menu;

/// <summary>Keeps the five option controls, the <see cref="GameOptions"/> and the <see cref="OptionsFile"/> in step.</summary>
internal sealed class OptionControls : ObservableObject
{
    private const int On = 0;
    private const int Off = 1;

    private static readonly string[] StyleNames = ["satellite", "traditional", "Japanese"];

    private readonly GameHost host;
    private readonly OptionsFile file;

    /// <param name="flush">Makes sure that the file is on the disk; a test may have it fail.</param>
    public OptionControls(GameHost host, Action<SafeFileHandle>? flush = null)
    {
        this.host = host;
        file = new OptionsFile(host.Start.DataFolder, host.Log, flush);
        CutsceneDropdown = Switch("Battle replays", Options.SHOW_ACTION_DISPLAY, SetCutscenesOnOff);
        MusicDropdown = Switch("Music", Options.MusicEnabled, SetMusicOnOff);
        EndTurnConfirmDropdown = Switch("Confirm end of turn", Options.END_TURN_CONFIRMATION, SetEndTurnConfirmation);
        ShowLabelDropdown = Switch("Place names", Options.SHOW_LABELS, SetLabels);
        MapStyleDropdown = new Dropdown("Map style", ["Satellite", "Traditional", "Japanese"], Options.MAP_STYLE);
        MapStyleDropdown.Changed += SetMapStyle;
    }

    public event Action? MusicSwitched;

    /// <summary>
    /// Carries one line for the player: why the options could not be read or were not saved, or that the disk may not keep
    /// them.
    /// </summary>
    public event Action<string>? Failed;

    public Dropdown CutsceneDropdown { get; }

    public Dropdown MusicDropdown { get; }

    public Dropdown MapStyleDropdown { get; }

    public Dropdown EndTurnConfirmDropdown { get; }

    public Dropdown ShowLabelDropdown { get; }

    /// <summary>A sample of the map as the options make it look.</summary>
    public MapManager Map => MapPreview.Of("CoralSea", Options);

    private GameOptions Options => host.Options;

    private Dropdown[] Controls => [CutsceneDropdown, MusicDropdown, MapStyleDropdown, EndTurnConfirmDropdown, ShowLabelDropdown];

    public void LoadOrCreateFile()
    {
        OptionsLine line = file.Read();
        if (line.Missing)
        {
            SaveOptions(null);
        }
        else
        {
            LoadOptions(line);
        }
    }

    /// <summary>Reads the file as far as it goes. A file that isn't there, or can't be used, leaves the options as they are.</summary>
    public void LoadOptions() => LoadOptions(file.Read());

    private void LoadOptions(OptionsLine line)
    {
        if (line.Problem is { } problem)
        {
            Failed?.Invoke($"{problem} Until you change an option, the options stay as they are and the file is left as it is.");
        }

        if (line.Options is not { } options)
        {
            return;
        }

        Options.SHOW_ACTION_DISPLAY = Read(CutsceneDropdown, options[0] ?? On) == On;
        Options.MusicEnabled = Read(MusicDropdown, options[1] ?? On) == On;
        ApplyMapStyle(Read(MapStyleDropdown, options[2] ?? 0));
        if (options[3] is { } confirmation)
        {
            Options.END_TURN_CONFIRMATION = Read(EndTurnConfirmDropdown, confirmation) == On;
        }

        if (options[4] is { } labels)
        {
            Options.SHOW_LABELS = Read(ShowLabelDropdown, labels) == On;
        }
        else
        {
            ShowLabelDropdown.SetWithoutNotify(On);
        }

        static int Read(Dropdown control, int index)
        {
            control.SetWithoutNotify(index);
            return control.Index;
        }
    }

    private static Dropdown Switch(string label, bool isOn, Action changed)
    {
        var control = new Dropdown(label, ["On", "Off"], isOn ? On : Off);
        control.Changed += changed;
        return control;
    }

    /// <summary>
    /// Writes the option that the player has just changed, and keeps the others as the file has them. The write waits its
    /// turn on the pool, as another window may hold the file's lock; what the player is told of it comes back to this thread.
    /// </summary>
    /// <param name="changed">None when the file is made for the first time; then it is made only if it is still missing.</param>
    private void SaveOptions(Dropdown? changed)
    {
        int[] shown = [.. Controls.Select(control => control.Index)];
        int? at = changed is null ? null : Array.IndexOf(Controls, changed);
        SynchronizationContext? window = SynchronizationContext.Current;
        Task told = file.WriteInTurn(found => Merged(found, shown, at))
            .ContinueWith(write => Tell(write.GetAwaiter().GetResult(), window), TaskScheduler.Default);
        host.Clock.Await(told);
        told.ReportFailure();
    }

    // Another window may have changed the others since this one read them. A file that can't be used is replaced whole by
    // the options that the player sees, as the player has just changed one of them.
    private int[]? Merged(OptionsLine found, int[] shown, int? changed) => (found, changed) switch
    {
        ({ Missing: true }, _) => shown,
        (_, null) => null,
        ({ Options: { } saved }, { } at) =>
            [.. shown.Select((index, i) => i != at && saved[i] is { } kept ? Controls[i].Within(kept) : index)],
        _ => shown,
    };

    private void Tell(string? problem, SynchronizationContext? window)
    {
        if (problem is null)
        {
            return;
        }

        if (window is null)
        {
            Failed?.Invoke(problem);
        }
        else
        {
            window.Post(_ => Failed?.Invoke(problem), null);
        }
    }

    private void SetCutscenesOnOff()
    {
        Options.SHOW_ACTION_DISPLAY = CutsceneDropdown.Index == On;
        host.Log.Info(Options.SHOW_ACTION_DISPLAY ? "Turned Cutscenes ON" : "Turned Cutscenes OFF");
        SaveOptions(CutsceneDropdown);
    }

    private void SetMusicOnOff()
    {
        Options.MusicEnabled = MusicDropdown.Index == On;
        MusicSwitched?.Invoke();
        host.Log.Info(Options.MusicEnabled ? "Turned music ON" : "Turned music OFF");
        SaveOptions(MusicDropdown);
    }

    private void SetMapStyle()
    {
        ApplyMapStyle(MapStyleDropdown.Index);
        OnPropertyChanged(nameof(Map));
        SaveOptions(MapStyleDropdown);
    }

    private void SetEndTurnConfirmation()
    {
        Options.END_TURN_CONFIRMATION = EndTurnConfirmDropdown.Index == On;
        host.Log.Info(Options.END_TURN_CONFIRMATION ? "ENABLED end turn confirmation" : "DISABLED end turn confirmation");
        SaveOptions(EndTurnConfirmDropdown);
    }

    private void SetLabels()
    {
        Options.SHOW_LABELS = ShowLabelDropdown.Index == On;
        host.Log.Info(Options.SHOW_LABELS ? "ENABLED map labels" : "DISABLED map labels");
        OnPropertyChanged(nameof(Map));
        SaveOptions(ShowLabelDropdown);
    }

    private void ApplyMapStyle(int style)
    {
        Options.MAP_STYLE = style;
        host.Log.Info($"Set map style to {StyleNames[style]}");
    }
}

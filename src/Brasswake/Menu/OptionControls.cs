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
        if (file.Exists)
        {
            LoadOptions();
        }
        else
        {
            SaveOptions(null);
        }
    }

    /// <summary>Reads the file as far as it goes. A value that can't be read takes its default.</summary>
    public void LoadOptions()
    {
        OptionsLine line = file.Read();
        int?[] options = line.Options;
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

        if (line.Problem is { } problem)
        {
            Failed?.Invoke(problem);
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

    /// <summary>Writes the option that the player has just changed, and keeps the others as the file has them.</summary>
    /// <param name="changed">None when the file is made for the first time; then it is made only if it is still missing.</param>
    private void SaveOptions(Dropdown? changed)
    {
        if (file.Write(saved => Merged(saved, changed)) is { } problem)
        {
            Failed?.Invoke(problem);
        }
    }

    // Another window may have changed the others since this one read them.
    private int[]? Merged(int?[]? saved, Dropdown? changed) => saved is null || changed is not null
        ? [.. Controls.Select((control, i) => control != changed && saved?[i] is { } kept ? control.Within(kept) : control.Index)]
        : null;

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

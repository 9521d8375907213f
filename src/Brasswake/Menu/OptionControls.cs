using Brasswake.Map;
using Brasswake.Platform;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Menu;

/// <summary>Keeps the five option controls, the <see cref="GameOptions"/> and the <see cref="OptionsFile"/> in step.</summary>
internal sealed class OptionControls : ObservableObject
{
    private const int On = 0;
    private const int Off = 1;

    // A later option counts only when a bar closes it.
    private const int PiecesWithConfirmation = 6;
    private const int PiecesWithLabels = 7;

    private static readonly string[] StyleNames = ["satellite", "traditional", "Japanese"];

    private readonly GameHost host;
    private readonly OptionsFile file;

    public OptionControls(GameHost host)
    {
        this.host = host;
        file = new OptionsFile(host.Start.DataFolder, host.Log);
        CutsceneDropdown = Switch("Battle replays", Options.SHOW_ACTION_DISPLAY, SetCutscenesOnOff);
        MusicDropdown = Switch("Music", Options.MusicEnabled, SetMusicOnOff);
        EndTurnConfirmDropdown = Switch("Confirm end of turn", Options.END_TURN_CONFIRMATION, SetEndTurnConfirmation);
        ShowLabelDropdown = Switch("Place names", Options.SHOW_LABELS, SetLabels);
        MapStyleDropdown = new Dropdown("Map style", ["Satellite", "Traditional", "Japanese"], Options.MAP_STYLE);
        MapStyleDropdown.Changed += SetMapStyle;
    }

    public event Action? MusicSwitched;

    /// <summary>Carries one line for the player: why the options were not saved, or that the disk may not keep them.</summary>
    public event Action<string>? SaveFailed;

    public Dropdown CutsceneDropdown { get; }

    public Dropdown MusicDropdown { get; }

    public Dropdown MapStyleDropdown { get; }

    public Dropdown EndTurnConfirmDropdown { get; }

    public Dropdown ShowLabelDropdown { get; }

    /// <summary>A sample of the map as the options make it look.</summary>
    public MapManager Map => MapPreview.Of("CoralSea", Options);

    private GameOptions Options => host.Options;

    public void LoadOrCreateFile()
    {
        if (file.Exists)
        {
            LoadOptions();
        }
        else
        {
            SaveOptions();
        }
    }

    /// <summary>Reads the file as far as it goes. A value that can't be read takes its default.</summary>
    public void LoadOptions()
    {
        int?[] pieces = file.Read();
        Options.SHOW_ACTION_DISPLAY = Read(CutsceneDropdown, 1, On) == On;
        Options.MusicEnabled = Read(MusicDropdown, 2, On) == On;
        ApplyMapStyle(Read(MapStyleDropdown, 3, 0));
        if (pieces.Length >= PiecesWithConfirmation)
        {
            Options.END_TURN_CONFIRMATION = Read(EndTurnConfirmDropdown, 4, Off) == On;
        }

        if (pieces.Length >= PiecesWithLabels)
        {
            Options.SHOW_LABELS = Read(ShowLabelDropdown, 5, On) == On;
        }
        else
        {
            ShowLabelDropdown.SetWithoutNotify(On);
        }

        int Read(Dropdown control, int piece, int usual)
        {
            control.SetWithoutNotify(pieces.ElementAtOrDefault(piece) ?? usual);
            return control.Index;
        }
    }

    private static Dropdown Switch(string label, bool isOn, Action changed)
    {
        var control = new Dropdown(label, ["On", "Off"], isOn ? On : Off);
        control.Changed += changed;
        return control;
    }

    private void SaveOptions()
    {
        Dropdown[] controls = [CutsceneDropdown, MusicDropdown, MapStyleDropdown, EndTurnConfirmDropdown, ShowLabelDropdown];
        if (file.Write(controls.Select(control => control.Index)) is { } problem)
        {
            SaveFailed?.Invoke(problem);
        }
    }

    private void SetCutscenesOnOff()
    {
        Options.SHOW_ACTION_DISPLAY = CutsceneDropdown.Index == On;
        host.Log.Info(Options.SHOW_ACTION_DISPLAY ? "Turned Cutscenes ON" : "Turned Cutscenes OFF");
        SaveOptions();
    }

    private void SetMusicOnOff()
    {
        Options.MusicEnabled = MusicDropdown.Index == On;
        MusicSwitched?.Invoke();
        host.Log.Info(Options.MusicEnabled ? "Turned music ON" : "Turned music OFF");
        SaveOptions();
    }

    private void SetMapStyle()
    {
        ApplyMapStyle(MapStyleDropdown.Index);
        OnPropertyChanged(nameof(Map));
        SaveOptions();
    }

    private void SetEndTurnConfirmation()
    {
        Options.END_TURN_CONFIRMATION = EndTurnConfirmDropdown.Index == On;
        host.Log.Info(Options.END_TURN_CONFIRMATION ? "ENABLED end turn confirmation" : "DISABLED end turn confirmation");
        SaveOptions();
    }

    private void SetLabels()
    {
        Options.SHOW_LABELS = ShowLabelDropdown.Index == On;
        host.Log.Info(Options.SHOW_LABELS ? "ENABLED map labels" : "DISABLED map labels");
        OnPropertyChanged(nameof(Map));
        SaveOptions();
    }

    private void ApplyMapStyle(int style)
    {
        Options.MAP_STYLE = style;
        host.Log.Info($"Set map style to {StyleNames[style]}");
    }
}

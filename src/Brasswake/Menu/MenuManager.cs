using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Menu.Content;
using Brasswake.Platform;
using Brasswake.Platform.Sound;
using CommunityToolkit.Mvvm.ComponentModel;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Menu;

/// <summary>The menu: which panel shows, and the way from the player's choices to a game. Each visit gets a new one.</summary>
internal sealed partial class MenuManager : ObservableObject, IDisposable
{
    private const string NewGameHeading = "Select Save Slot";

    private readonly GameHost host;
    private readonly CampaignNames names;
    private MenuPage pageBeforeSlots;
    private GameChoice? newGame;

    /// <param name="flush">Makes sure that the options file is on the disk; a test may have it fail.</param>
    public MenuManager(GameHost host, Action<SafeFileHandle>? flush = null)
    {
        this.host = host;
        names = new CampaignNames(host.Log);
        MusicPlayer = new MenuMusic(host.Sound);
        Campaigns = new CampaignChoice(names, host.Options);
        Sandbox = new SandboxSetup(names, host.Options);
        Options = new OptionControls(host, flush);
        Slideshow = new TutorialManager(Slide.Slideshow, ShowMenu);
        Options.MusicSwitched += FollowMusicOption;
        Options.Failed += problem => Notice = problem;
    }

    /// <summary>A game is ready in the slot that it holds; whoever plays it lets go of the slot when it leaves.</summary>
    public event Action<GameLogic, SlotHold>? GameReady;

    public event Action? QuitRequested;

    public event Action<Uri>? BrowserRequested;

    /// <summary>A game has just been decided, so the menu opens on the sibling product's panel.</summary>
    public bool ShowBKAd { get; set; }

    [ObservableProperty]
    public partial MenuPage Page { get; private set; }

    /// <summary>What has just gone wrong, until the player moves on.</summary>
    [ObservableProperty]
    public partial string? Notice { get; private set; }

    public MenuMusic MusicPlayer { get; }

    public CampaignChoice Campaigns { get; }

    public SandboxSetup Sandbox { get; }

    public OptionControls Options { get; }

    public TutorialManager Slideshow { get; }

    public SiblingProduct Sibling { get; init; } = SiblingProduct.Ours;

    [ObservableProperty]
    public partial IReadOnlyList<SlotSummary> SaveSlotLabel { get; private set; } = [];

    public string SaveSlotHeading { get; private set; } = "";

    public bool OverwriteWarning => newGame is not null;

    public void InitialiseMenu()
    {
        // The panel comes first: showing one would clear the notice of an options file that can't be written.
        ShowMenu();
        if (ShowBKAd)
        {
            ShowBKAd = false;
            ShowBrasswakeAd();
        }

        Options.LoadOrCreateFile();
        FollowMusicOption();
        ReadSaveSlots();
    }

    public void ShowMenu() => Show(MenuPage.MenuPanel);

    public void ShowCampaignTeamSelect() => Show(MenuPage.CampaignTeamPanel);

    public void ShowAlliedCampaignSelect() => OfferCampaigns(CampaignNames.Tutorial, CampaignNames.CoralSea);

    public void ShowJapaneseCampaignSelect() => OfferCampaigns(CampaignNames.Centrifugal);

    public void SelectCampaignTeam() => Show(MenuPage.IntroPanel);

    public void ShowSandboxSetup() => Show(MenuPage.SandboxPanel);

    public void ShowManual() => Show(MenuPage.ManualPanel);

    public void ShowOptions() => Show(MenuPage.OptionsPanel);

    public void ShowBrasswakeAd() => Show(MenuPage.BrasswakePanel);

    public void ShowSlideshow()
    {
        Slideshow.StartTutorial();
        Show(MenuPage.SlideshowPanel);
    }

    public void ShowWholePacificSandbox()
    {
        Sandbox.ChooseWholePacific();
        ShowSandboxSetup();
    }

    public void StartCampaign() => ShowSaveSlots(NewGameHeading, Campaigns.ToChoice());

    public void StartSandbox() => ShowSaveSlots(NewGameHeading, Sandbox.ToChoice());

    public void ContinueGame() => ShowSaveSlots("Load Game", null);

    public void LeaveSaveSlots() => Show(pageBeforeSlots);

    public void StartGame(int saveSlot)
    {
        // A file that can't be read is tried all the same, so that the player learns why, as on the command line.
        SlotSummary shown = SaveSlotLabel[saveSlot];
        if (newGame is null && shown.IsEmpty)
        {
            // Nothing to continue, unless another program has saved a game there since the list was read.
            FoundSince(saveSlot);
            return;
        }

        if (SaveObjection(saveSlot) is { } problem)
        {
            Refuse(problem);
        }
        else if (Hold(saveSlot) is { } hold)
        {
            // Held, the slot can be saved in by no other game, so what it holds now is what this game replaces or loads.
            if (Changed(saveSlot, shown))
            {
                hold.Dispose();
            }
            else
            {
                Play(saveSlot, hold);
            }
        }
    }

    public void OpenBKPlayStorePage()
    {
        if (Sibling.StorePage is { } address)
        {
            BrowserRequested?.Invoke(address);
        }
    }

    public void QuitGame()
    {
        host.Log.Info("Quitting application...");
        QuitRequested?.Invoke();
    }

    public void Dispose() => MusicPlayer.Dispose();

    private void Show(MenuPage page)
    {
        Notice = null;
        Page = page;
    }

    private void OfferCampaigns(params string[] displayNames)
    {
        Campaigns.Offer(displayNames);
        SelectCampaignTeam();
    }

    // Another window may have saved a game, or another program, since the list was last read.
    private void ReadSaveSlots()
    {
        var reader = new SlotReader(host, names);
        SaveSlotLabel = [.. Enumerable.Range(0, SaveSlot.Count).Select(reader.GetSaveFileDetails)];
    }

    private void ShowSaveSlots(string title, GameChoice? choice)
    {
        ReadSaveSlots();
        SaveSlotHeading = title;
        newGame = choice;
        pageBeforeSlots = Page;
        Show(MenuPage.SaveSlotPanel);
    }

    /// <summary>
    /// Whether the slot differs from what the list showed in a way that the player must see before going on. If so, the
    /// list is read again and the notice says what is there now.
    /// </summary>
    private bool Changed(int saveSlot, SlotSummary shown)
    {
        SlotSummary now = new SlotReader(host, names).GetSaveFileDetails(saveSlot);
        if (now == shown || (newGame is not null && now.IsEmpty))
        {
            // A new game loses nothing in a slot that has just been emptied.
            return false;
        }

        ReadSaveSlots();
        Refuse(Change(now));
        return true;
    }

    /// <summary>What stands in a slot that the list showed empty; if anything does, the list is read again and says so.</summary>
    private void FoundSince(int saveSlot)
    {
        SlotSummary now = new SlotReader(host, names).GetSaveFileDetails(saveSlot);
        if (!now.IsEmpty)
        {
            ReadSaveSlots();
            Refuse(Change(now));
        }
    }

    private string Change(SlotSummary now)
    {
        string again = newGame is null ? "Click it again to continue it." : "Click it again to replace it.";
        return now switch
        {
            { ValidSave: true } => $"Slot {now.Ordinal} now holds a game saved by another program: {now.Game}. {again}",
            { Reason: { } reason } when newGame is null => $"Slot {now.Ordinal} has changed since it was shown. {reason}",
            { Reason: { } reason } => $"Slot {now.Ordinal} has changed since it was shown. {reason} {again}",
            _ => $"The game in slot {now.Ordinal} is gone: another program has taken it away since the slots were shown.",
        };
    }

    // Every save of a game that started here would fail.
    private string? SaveObjection(int saveSlot) => SlotTrial.Try(host.SaveSlot(saveSlot), host.Start.DataFolder) switch
    {
        { OfTheSlot: true } refusal => $"{refusal.Reason}: nothing can be saved in slot {saveSlot + 1}. Choose another slot.",
        var refusal => refusal?.Reason,
    };

    private void Refuse(string problem)
    {
        host.Log.Warning(problem);
        Notice = problem;
    }

    // Another window, or another program, may be playing a game in this slot, and each game's saves would undo the other's.
    private SlotHold? Hold(int saveSlot)
    {
        if (SlotClaim.InMenu(host.SaveSlot(saveSlot)).TryHold(out SlotHold? hold, out string? refusal))
        {
            return hold;
        }

        Refuse(refusal);
        return null;
    }

    /// <summary>Starts or loads the game in the slot that it holds; if none comes of it, the slot is let go.</summary>
    private void Play(int saveSlot, SlotHold hold)
    {
        GameLogic? game = null;
        try
        {
            game = newGame is { } choice ? NewGame(saveSlot, choice, hold) : Load(saveSlot, hold);
        }
        finally
        {
            if (game is null)
            {
                hold.Dispose();
            }
        }

        if (game is not null)
        {
            GameReady?.Invoke(game, hold);
        }
    }

    private GameLogic NewGame(int saveSlot, GameChoice choice, SlotHold hold) => GameStarter.NewGame(
        choice.Campaign, host.CreateSetup(saveSlot, choice.Difficulty) with { Sandbox = choice.Sandbox, Hold = hold });

    // A slot's summary comes from the start of its file, so damage further in shows only now.
    private GameLogic? Load(int saveSlot, SlotHold hold)
    {
        try
        {
            return GameStarter.ContinueGame(
                host.SaveSlot(saveSlot), host.CreateSetup(saveSlot, host.Start.Difficulty) with { Hold = hold });
        }
        catch (SaveFileException failure)
        {
            Notice = failure.Message;
            return null;
        }
    }

    private void FollowMusicOption()
    {
        if (host.Options.MusicEnabled)
        {
            MusicPlayer.Play();
        }
        else
        {
            MusicPlayer.Pause();
        }
    }
}

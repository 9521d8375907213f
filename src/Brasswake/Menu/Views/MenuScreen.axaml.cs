/*
 * Shows one view at a time, chosen by the menu's current page. Each change of page builds a new
 * view, so whatever must outlast the change has to live in the menu and not in the view.
 */
using System.ComponentModel;
using System.Diagnostics;
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Brasswake.Map;
using Brasswake.Platform;

namespace Brasswake.Menu.Views;

/// <summary>The title picture, with the menu's current panel over it.</summary>
internal sealed partial class MenuScreen : UserControl, IDisposable
{
    public MenuScreen(MenuManager menu, GameHost host)
    {
        InitializeComponent();
        DataContext = Menu = menu;
        DataTemplates.Add(new FuncDataTemplate<MapManager>((map, _) => new MapView(map, host.Clock)));
        // Clicks bubble up from the buttons of whichever page is shown, so one handler here gives
        // them their sound.
        AddHandler(Button.ClickEvent, (_, _) => host.Audio.PlayButtonSound());
        menu.PropertyChanged += OnMenuChanged;
        // The handler above hears only of later changes, so the first page is put up by hand.
        PageArea.Child = ViewOf(menu.Page);
    }

    public MenuManager Menu { get; }

    /// <summary>
    /// The screen owns the menu it was given and ends it with itself.
    /// </summary>
    public void Dispose() => Menu.Dispose();

    /// <summary>
    /// A new MenuPage needs its own arm here, or showing it throws.
    /// </summary>
    private static Control ViewOf(MenuPage page) => page switch
    {
        MenuPage.MenuPanel => new TitleView(),
        MenuPage.CampaignTeamPanel => new SideView(),
        MenuPage.IntroPanel => new CampaignView(),
        MenuPage.SandboxPanel => new SandboxView(),
        MenuPage.SaveSlotPanel => new SaveSlotView(),
        MenuPage.ManualPanel => new ManualView(),
        MenuPage.OptionsPanel => new OptionsView(),
        MenuPage.SlideshowPanel => new SlideshowView(),
        MenuPage.BrasswakePanel => new SiblingView(),
        _ => throw new UnreachableException(),
    };

    private void OnMenuChanged(object? sender, PropertyChangedEventArgs e)
    {
        if (e.PropertyName == nameof(MenuManager.Page))
        {
            PageArea.Child = ViewOf(Menu.Page);
        }
    }
}

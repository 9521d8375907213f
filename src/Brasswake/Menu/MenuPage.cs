namespace Brasswake.Menu;

/// <summary>The panels of the menu, of which one shows at a time.</summary>
internal enum MenuPage
{
    MenuPanel,
    CampaignTeamPanel,

    /// <summary>The chosen side's campaigns.</summary>
    IntroPanel,
    SandboxPanel,
    SaveSlotPanel,
    ManualPanel,
    OptionsPanel,
    SlideshowPanel,

    /// <summary>Shown once after a game has been decided.</summary>
    BrasswakePanel,
}

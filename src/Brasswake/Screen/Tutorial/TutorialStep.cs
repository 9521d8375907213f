namespace Brasswake.Screen.Tutorial;

/// <summary>The steps of the tutorial, in the order of their boxes.</summary>
internal enum TutorialStep
{
    Welcome,
    SelectBase,
    SelectDivisions,
    ChooseOrder,
    ChooseTarget,
    OpenAir,
    OpenDetails,
    CloseDetails,
    AirOrders,
    OpenSea,
    SeaOrders,
    EndTurn,
    Battles,
    Reinforcements,
    Intelligence,
    Farewell,
    Over,
}

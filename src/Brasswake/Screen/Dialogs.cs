using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Screen.Details;
using Brasswake.Screen.Review;

namespace Brasswake.Screen;

/// <summary>Opens and closes the unit window and the log window. The map holds still behind either.</summary>
internal sealed class Dialogs(GameLogic game, ScreenState state, MapCameraController camera, Gallery gallery, AlertLine alert)
{
    public void ShowInfo(Unit unit)
    {
        if (unit.Team == game.PlayerTeam || unit.Location.IntelLevel[game.PlayerTeam] > StrengthText.ExactAbove)
        {
            state.InfoWindow = new InfoWindowManager(unit, game.GetDateInt(), gallery);
            camera.Enabled = false;
        }
        else
        {
            alert.PostAlert("Not enough intel to show details about this unit");
        }
    }

    public void HideInfo()
    {
        // The window has to leave the screen before its pictures are freed.
        using InfoWindowManager? closed = state.InfoWindow;
        state.InfoWindow = null;
        camera.Enabled = true;
    }

    public void ShowLog()
    {
        if (state.Page?.Location is { } place)
        {
            state.LogWindow = new LogWindowManager(place.Name, game.ReportAt(place).GetLog());
            camera.Enabled = false;
        }
    }

    public void HideLog()
    {
        state.LogWindow = null;
        camera.Enabled = true;
    }
}

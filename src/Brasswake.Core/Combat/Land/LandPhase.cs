using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Combat.Land;

/// <summary>The last phase of a turn's fighting, fought where the divisions stand after their moves.</summary>
internal sealed class LandPhase(GameLogic game)
{
    private const float IntelPerDivision = 30;

    public void Resolve()
    {
        GatherIntelligence();
        Fight([.. game.lman.location.Select(location => new Front(location, game.uman.dvn.At(location)))]);
        foreach (Location location in game.lman.location)
        {
            SettleEntrenchment(location);
            new Capture(game, location).Resolve();
        }
    }

    private void GatherIntelligence()
    {
        foreach (Division division in game.uman.dvn)
        {
            division.Location.IntelLevel[division.Team] += IntelPerDivision;
        }
    }

    private void Fight(Front[] fronts)
    {
        var linesOfRetreat = new LinesOfRetreat(fronts, game.Random);
        foreach (Front front in fronts)
        {
            if (front.HasBattle)
            {
                new GroundBattle(game, front, linesOfRetreat).Fight();
            }
            else if (front.HasSkirmish)
            {
                new Skirmish(game, front).Fight();
            }
        }
    }

    /// <summary>Only a division without orders, on its own side's ground, keeps digging.</summary>
    private void SettleEntrenchment(Location location)
    {
        foreach (Division division in game.uman.dvn.At(location))
        {
            if (division.Order is null && division.OnHomeGround)
            {
                // The scenario's turn length holds here even in a sandbox game.
                division.AddEntrenchment(game.victory.TimeIncrement);
            }
            else
            {
                division.Entrenchment = 0;
            }
        }
    }
}

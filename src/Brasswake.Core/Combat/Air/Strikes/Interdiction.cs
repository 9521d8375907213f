using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air.Strikes;

/// <summary>Every squadron at a place falls on each enemy division that is bound for it, at no cost to itself.</summary>
internal sealed class Interdiction(GameLogic game, Airspace airspace)
{
    /// <summary>A column on the road suffers so many times less than troops in their boats.</summary>
    private const float MarchDivisor = 10;

    private static readonly Lethality Strafing = new(LeastLuck: 0, FirePerMan: 20, FirePerTank: 600, FirePerGun: 600);

    private readonly GameRandom random = game.Random;

    public void Fly()
    {
        foreach (GroundMove move in GroundMove.AllOf(game))
        {
            foreach (Sortie sortie in airspace.At(move.Destination))
            {
                if (sortie.Team != move.Division.Team && IsAvailable(sortie))
                {
                    Attack(sortie, move);
                }
            }
        }
    }

    private static bool IsAvailable(Sortie sortie) =>
        sortie.CanFight && sortie.Squadron.Order?.Type is not (Order.ORDER_KAMIKAZE or Order.ORDER_NUCLEARSTRIKE);

    private static string Headline(Sortie sortie, GroundMove move) => (move.Reinforces, sortie.Team) switch
    {
        (false, _) => $"{sortie.Side} aircraft attack invading {sortie.EnemySide} ground forces",
        (true, Teams.AXIS) => "Japanese aircraft attack arriving Allied reinforcements",
        (true, _) => "Allied aircraft attack Japanese reinforcements",
    };

    private void Attack(Sortie sortie, GroundMove move)
    {
        float fire = DrawFire(sortie) / (move.BySea ? 1 : MarchDivisor);
        TroopLosses losses = Strafing.DrawLosses(fire, random).AtMost(move.Division);
        float moraleLost = game.Inflict(move.Division, losses, Unit.MORALE_LOSS_AIRSTRIKE, sortie.Report);
        sortie.RecordSuccess(move.BySea ? ActionDisplaySquadron.ROLE_NAVALSTRIKE : ActionDisplaySquadron.ROLE_STRIKE);
        sortie.Report.AddLogLine(
            $"{move.Division.Name} attacked by {sortie.Name} ({sortie.Type.Name}) " +
            $"while {(move.BySea ? "landing in" : "marching towards")} {move.Destination.Name}; {losses.Describe(moraleLost)}",
            AAR.CATEGORY_INTERCEPT);
        sortie.Narrate(Headline(sortie, move));
    }

    // The nimbler the aircraft, the more passes it makes and the better it places its bombs.
    private float DrawFire(Sortie sortie)
    {
        AircraftType type = sortie.Type;
        float passes = (random.Next(0, 40) + type.Maneuverability) / 5 * sortie.Flying;
        return 2 * passes * (type.Armament + (type.Maneuverability * type.BombLoad / 1000));
    }
}

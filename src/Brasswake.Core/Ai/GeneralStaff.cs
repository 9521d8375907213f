/*
 * Clears the side's old orders, values the map and runs the planning stages in a fixed order over
 * one shared Planning. The order matters: the invasion stage sets the plans that BattleJoiner and
 * the air strikes look for, and the air stages count the bombers that AirReservePlanner then
 * escorts.
 */
using Brasswake.Core.Ai.Air;
using Brasswake.Core.Ai.Land;
using Brasswake.Core.Ai.Sea;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Ai;

/// <summary>The computer's turn: value the map, then let each stage order the units that earlier ones left idle.</summary>
public static class GeneralStaff
{
    extension(AI ai)
    {
        /// <summary>Replaces all of the side's orders.</summary>
        public void CalculateAIOrders(GameLogic game)
        {
            game.Log.Info("Calculating AI orders");
            foreach (Order order in game.order.Where(order => order.Unit.Team == ai.team))
            {
                game.DeleteOrder(order);
            }

            // If there is no ranking, no stage runs, and the side is left without orders because
            // the old ones are already gone.
            if (new Valuation(game, ai).UpdateRankings() is { } ranking)
            {
                RunStages(new Planning(game, ai, ranking));
            }
        }
    }

    private static void RunStages(Planning planning)
    {
        new OpeningScript(planning).Plan();
        new GarrisonPlanner(planning).Plan();
        new InvasionPlanner(planning).Plan();
        new BattleJoiner(planning).Plan();
        new RedeploymentPlanner(planning).Plan();
        new AirDefencePlanner(planning).Plan();
        new KamikazePlanner(planning).Plan();
        new AirStrikePlanner(planning).Plan();
        new AirReservePlanner(planning).Plan();
        new FleetSupportPlanner(planning).Plan();
        new FleetPatrolPlanner(planning).Plan();
    }
}

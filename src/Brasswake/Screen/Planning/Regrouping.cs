/*
 * Splits or merges the ticked task forces through the unit manager, then deletes orders that no
 * longer apply and refreshes the list, which clears its ticks.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Screen.Planning;

/// <summary>Breaks the ticked task forces up into single ships, or joins them into one.</summary>
internal sealed class Regrouping(GameLogic game, UnitList units, AlertLine alert)
{
    public void SplitSelected()
    {
        foreach (TaskForce taskForce in Selected())
        {
            if (game.uman.SplitTaskForce(taskForce))
            {
                // Only a successful split costs the task force its order; a refused one keeps it,
                // and the loop goes on to the next.
                game.DeleteOrder(taskForce.Order);
            }
            else
            {
                alert.PostAlert($"Cannot split {taskForce.Name} - there are too many task forces.");
            }
        }

        units.Refresh();
    }

    public void MergeSelected()
    {
        TaskForce[] selected = Selected();
        if (game.uman.MergeTaskForces(selected) is not { } kept)
        {
            // Nothing was merged, so ticks and orders stay as they are.
            return;
        }

        // The surviving task force keeps its own order.
        foreach (TaskForce absorbed in selected.Where(taskForce => taskForce != kept))
        {
            game.DeleteOrder(absorbed.Order);
        }

        units.Refresh();
    }

    private TaskForce[] Selected() => [.. units.Ticked.OfType<TaskForce>().OrderBy(taskForce => taskForce.Index)];
}

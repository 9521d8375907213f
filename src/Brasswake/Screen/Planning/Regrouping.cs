using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Generation;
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
        if (Selected() is not [TaskForce kept, .. { Length: > 0 } absorbed])
        {
            return;
        }

        foreach (TaskForce taskForce in absorbed)
        {
            kept.Ships.AddRange(taskForce.Ships);
            taskForce.Ships.Clear();
            game.DeleteOrder(taskForce.Order);
            game.uman.tf.Remove(taskForce);
        }

        TakeCommand(kept);
        ReportStrays();
        units.Refresh();
    }

    private static void TakeCommand(TaskForce taskForce)
    {
        taskForce.Type = null;
        foreach (Ship ship in taskForce.Ships)
        {
            // A ship's name suits a task force only while she sails alone.
            if (ship.Name == taskForce.Name)
            {
                taskForce.SetRandomName(null);
            }

            ship.TaskForce = taskForce;
        }
    }

    private TaskForce[] Selected() => [.. units.Ticked.OfType<TaskForce>().OrderBy(taskForce => taskForce.Index)];

    private void ReportStrays()
    {
        foreach (Ship ship in game.uman.Ships)
        {
            if (!ship.IsSunk() && (ship.TaskForce is null || game.uman.tf[ship.TaskForce.Index] is null))
            {
                game.Log.Error($"{ship.Name} has null taskforce!");
            }
        }
    }
}

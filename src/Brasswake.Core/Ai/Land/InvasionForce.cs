namespace Brasswake.Core.Ai.Land;

/// <summary>Gathers spare divisions for one invasion. Those that can't get at an inland target stage next door.</summary>
internal sealed class InvasionForce(Planning planning, Assessment target, Assessment? stagingBase, float shortfall, bool allowSea)
{
    private const float WorstScore = -9_999_999;
    private const float MenPerKilometre = 3;

    /// <summary>Orders divisions until the shortfall is met. If they run out, the attack is called off.</summary>
    public bool TryAssemble()
    {
        while (target.InvasionPlan < shortfall)
        {
            if (Choose() is not var (troops, destination))
            {
                CallOff();
                return false;
            }

            if (destination == target)
            {
                Attack(troops);
            }
            else
            {
                Stage(troops, destination);
            }
        }

        return true;
    }

    // A division that can only reach the staging base gives way to any later one that can move at all.
    // One without strength is never chosen: were its order refused, it would be chosen for ever.
    private (Troops Troops, Assessment Destination)? Choose()
    {
        (Troops Troops, Assessment Destination)? choice = null;
        float bestScore = WorstScore;
        foreach (Troops troops in planning.Army.Where(troops => troops.IsSpare && troops.Strength > 0))
        {
            float score = Score(troops);
            bool onlyStaging = choice is { } chosen && chosen.Destination != target;
            if ((score > bestScore || onlyStaging) && DestinationOf(troops) is { } destination)
            {
                (choice, bestScore) = ((troops, destination), score);
            }
        }

        return choice;
    }

    private float Score(Troops troops) =>
        troops.Division.Morale * (troops.Strength - shortfall - (MenPerKilometre * troops.DistanceTo(target))) / 100;

    private Assessment? DestinationOf(Troops troops)
    {
        if (planning.CanMove(troops, target, allowSea))
        {
            return target;
        }

        return stagingBase is not null && planning.CanMove(troops, stagingBase) ? stagingBase : null;
    }

    private void Attack(Troops troops)
    {
        planning.Log.Info($"AI: Ordering {troops} to attack from {troops.Home}");
        planning.Dispatch(troops, target);
        target.InvasionPlan += troops.Strength;
        planning.Log.Info($"Allocated: {target.InvasionPlan} Required: {shortfall}");
    }

    private void Stage(Troops troops, Assessment stagingArea)
    {
        planning.Log.Info($"AI: Ordering {troops} to move to staging area at {stagingArea}");
        planning.Dispatch(troops, stagingArea);
        planning.TotalExcessStrength -= troops.Strength;
    }

    // Marches to the staging base go ahead, in readiness for a later turn.
    private void CallOff()
    {
        planning.Log.Info($"AI: Couldn't find any suitable divisions! Aborting attack on {target}");
        foreach (Troops troops in planning.Army.Where(troops => troops.Division.Order?.Location == target.Location))
        {
            planning.Log.Info($"AI: Cancelling order for {troops} to attack {target}");
            troops.Home.ExcessStrength += troops.Strength;
            planning.Game.DeleteOrder(troops.Division.Order);
        }

        target.InvasionPlan = 0;
    }
}

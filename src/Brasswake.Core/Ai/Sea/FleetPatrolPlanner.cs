using Brasswake.Core.Forces;

namespace Brasswake.Core.Ai.Sea;

/// <summary>Finds work for the task forces still idle: defence, convoy raids, rearming, shelling or a better port.</summary>
internal sealed class FleetPatrolPlanner(Planning planning)
{
    private const int RepositionDraws = 10;
    private const int DefendPercent = 40;
    private const int AlliedRaidPercent = 50;
    private const int JapaneseRaidPercent = 10;
    private const int RearmPercent = 60;

    private readonly GameRandom random = planning.Random;

    public void Plan()
    {
        planning.IdleTaskForces.Each(Defend);
        planning.IdleTaskForces.Where(group => group.SubmarineGroup()).Each(RaidConvoys);
        planning.IdleTaskForces.Where(group => !planning.HomeOf(group).Friendly).Each(Rearm);
        planning.IdleTaskForces.Where(FacesEnemyTroops).Each(Bombard);
        planning.IdleTaskForces.Each(Reposition);
    }

    private void Defend(TaskForce group)
    {
        if (random.Chance(DefendPercent)
            && !planning.Overlooks(group)
            && planning.GetRandomFriendlyBase(place => place.EnemyNavalPower > 0 && group.Reaches(place)) is { } threatened)
        {
            planning.Give(group, threatened, Order.ORDER_MOVE_SEA);
            planning.Log.Info($"{group} moving to defend {threatened}");
        }
    }

    // Japan's doctrine kept its submarines for the enemy's warships.
    private void RaidConvoys(TaskForce submarines)
    {
        if (random.Chance(submarines.Team == Teams.ALLIED ? AlliedRaidPercent : JapaneseRaidPercent)
            && !planning.Overlooks(submarines)
            && planning.GetRandomEnemyBase(submarines.Reaches) is { } target)
        {
            planning.Give(submarines, target, Order.ORDER_CONVOYATTACK);
            planning.Log.Info($"{submarines} moving to attack convoys near {target}");
        }
    }

    private void Rearm(TaskForce group)
    {
        if (random.Chance(RearmPercent) && FacesEnemyTroops(group) && planning.GetRandomFriendlyBase(_ => true) is { } port)
        {
            planning.Give(group, port, Order.ORDER_MOVE_SEA);
            planning.Log.Info($"{group} returning to {port} to rearm");
        }
    }

    private void Bombard(TaskForce group) => planning.Give(group, planning.HomeOf(group), Order.ORDER_BOMBARD);

    private void Reposition(TaskForce group)
    {
        if (planning.Overlooks(group))
        {
            return;
        }

        Assessment home = planning.HomeOf(group);
        float worthOfStaying = home.InNavalRange ? home.LocationValue : 0;
        if (planning.ShopAround(planning.Places.All, RepositionDraws, worthOfStaying, Suits) is { } better && better != home)
        {
            planning.Give(group, better, Order.ORDER_MOVE_SEA);
            planning.Log.Info($"{group} moving to {better} (more interesting)");
        }

        bool Suits(Assessment place) => place.GroundStrengthByTeam[group.Team] > 0 && group.Reaches(place);
    }

    private bool FacesEnemyTroops(TaskForce group) => planning.HomeOf(group).GroundStrengthByTeam[planning.Side.OtherTeam] > 0;
}

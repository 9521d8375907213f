/*
 * Gives orders to the task forces that still have none. Plan runs five passes, each over the
 * forces idle at that moment, so a force that takes work in one pass is out of the later ones, and
 * the order of the passes is their priority. The conditions read values and strengths held by the
 * assessments, so these must be worked out beforehand.
 */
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
        planning.IdleTaskForces.Where(fleet => fleet.SubmarineGroup()).Each(RaidConvoys);
        // Rearm has to come before Bombard, as both look for forces facing enemy troops: a 60
        // percent draw lets some leave for port, and those that stay idle shell the shore.
        planning.IdleTaskForces.Where(fleet => !fleet.OnHomeGround).Each(Rearm);
        planning.IdleTaskForces.Where(FacesEnemyTroops).Each(Bombard);
        planning.IdleTaskForces.Each(Reposition);
    }

    private void Defend(TaskForce fleet)
    {
        // EnemyNavalPower takes in submarines, which EnemySurfacePower leaves out, so a base with
        // nothing but enemy submarines off it can also call for defence.
        if (random.Chance(DefendPercent)
            && !planning.Overlooks(fleet)
            && planning.GetRandomFriendlyBase(place => place.EnemyNavalPower > 0 && fleet.Reaches(place)) is { } threatened)
        {
            planning.Give(fleet, threatened, Order.ORDER_MOVE_SEA);
            planning.Log.Info($"{fleet} moving to defend {threatened}");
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

    private void Rearm(TaskForce fleet)
    {
        if (random.Chance(RearmPercent) && FacesEnemyTroops(fleet) && planning.GetRandomFriendlyBase(_ => true) is { } port)
        {
            planning.Give(fleet, port, Order.ORDER_MOVE_SEA);
            planning.Log.Info($"{fleet} returning to {port} to rearm");
        }
    }

    private void Bombard(TaskForce fleet) => planning.Give(fleet, planning.HomeOf(fleet), Order.ORDER_BOMBARD);

    private void Reposition(TaskForce fleet)
    {
        if (planning.Overlooks(fleet))
        {
            return;
        }

        Assessment home = planning.HomeOf(fleet);
        // InNavalRange is true only of a friendly location with an enemy port within invasion
        // range. A force off an enemy shore, or at a base beyond that range, therefore counts its
        // present place as worth 0.
        float worthOfStaying = home.InNavalRange ? home.LocationValue : 0;
        // Home can pass Suits too, so it is ruled out here, or the force would be ordered to the
        // place it already holds.
        if (planning.ShopAround(planning.Places.All, RepositionDraws, worthOfStaying, Suits) is { } better && better != home)
        {
            planning.Give(fleet, better, Order.ORDER_MOVE_SEA);
            planning.Log.Info($"{fleet} moving to {better} (more interesting)");
        }

        bool Suits(Assessment place) => place.GroundStrengthByTeam[fleet.Team] > 0 && fleet.Reaches(place);
    }

    private bool FacesEnemyTroops(TaskForce fleet) => planning.HomeOf(fleet).GroundStrengthByTeam[planning.Side.OtherTeam] > 0;
}

using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Campaigns;

/// <summary>Puts the forces of a new game on its map.</summary>
internal static class Deployment
{
    extension(UnitManager units)
    {
        /// <summary>Fills the empty unit tables with the campaign's forces, or with generated ones in a sandbox game.</summary>
        public void DeployForces(string campaign, SandboxManager sandbox)
        {
            if (sandbox.SandboxEnabled)
            {
                new SandboxForces(units, sandbox).Raise();
                return;
            }

            units.Enter(units.BuildOrderOfBattle(campaign));
            new Garrisons(units, campaign).Raise();
            new Adjustments(units).Apply(campaign);
        }

        public OrderOfBattle BuildOrderOfBattle(string campaign) =>
            new OrderOfBattleBuilder(units, CampaignCatalogue.ReadForces(campaign)).Build();

        private void Enter(OrderOfBattle forces)
        {
            forces.StartDivision.Each(division => units.AddDivision(division));
            forces.StartSquadron.Each(squadron => units.AddSquadron(squadron));
            forces.StartTaskForce.Each(taskForce => units.AddTaskForce(taskForce));
        }
    }
}

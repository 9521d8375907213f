using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air;

/// <summary>The fight for the sky over a place: each patrol in turn attacks every enemy patrol there.</summary>
internal sealed class CombatAirPatrol(GameRandom random, Airspace airspace)
{
    /// <summary>Does nothing unless the squadron is on patrol.</summary>
    public void Fly(Sortie patrol)
    {
        if (!IsOnPatrol(patrol.Squadron))
        {
            return;
        }

        patrol.Report.AddLogLine(
            $"{patrol.Name} ({patrol.Type.Name}) conducts combat air patrol over {patrol.Location.Name}", AAR.CATEGORY_CAP);
        foreach (Sortie other in airspace.At(patrol.Location))
        {
            if (other.Team != patrol.Team && other.CanFight && IsOnPatrol(other.Squadron) && CanAttack(patrol))
            {
                Attack(patrol, other);
            }
        }

        patrol.Narrate($"{patrol.Side} aircraft conduct combat air patrol");
        patrol.Record(ActionDisplaySquadron.ROLE_CAP);
    }

    // A fighter is without an order only when the order table is full. It defends itself, but starts no fight.
    private static bool IsOnPatrol(Squadron squadron) =>
        !squadron.Grounded && squadron is { Order.Type: Order.ORDER_CAP } or { Order: null, IsFighter: true };

    private static bool CanAttack(Sortie patrol) => patrol.Flying > 0 && patrol.Squadron.Order is not null;

    private void Attack(Sortie patrol, Sortie enemy)
    {
        patrol.Report.AddLogLine($"{patrol.Name} attacks {enemy.Name}", AAR.CATEGORY_CAP);
        // The patrol that is attacked holds on longer than the one that picks the fight.
        float retreatThreshold = random.NextFloat(0.5f, 0.7f);
        float enemyRetreatThreshold = random.NextFloat(0.7f, 0.9f);
        patrol.Attack(retreatThreshold, enemy, enemyHandicap: 1, enemyRetreatThreshold, AAR.CATEGORY_CAP);
        enemy.Record(ActionDisplaySquadron.ROLE_CAP);
    }
}

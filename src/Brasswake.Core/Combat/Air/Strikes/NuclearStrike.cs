/*
 * Carries out a nuclear attack in a fixed order: the announcement, the damage to the place, then
 * the divisions and the airfields. The two Blast methods draw the losses of a division and of a
 * squadron, and add their lines beneath the headline that Fly writes first.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air.Strikes;

/// <summary>One bomb, which razes the place and falls on the divisions of both sides and the enemy's airfields.</summary>
internal sealed class NuclearStrike(GameLogic game, Sortie sortie, Airspace airspace)
{
    private const float ShareLeftStanding = 0.25f;

    private readonly Location target = sortie.Location;

    public void Fly()
    {
        sortie.Write($"{sortie.Name} drops nuclear bomb on {target.Name}");
        sortie.Narrate($"{sortie.Side} aircraft drops nuclear weapon on {target.Name}");
        sortie.RecordSuccess(ActionDisplaySquadron.ROLE_NUCLEARSTRIKE);

        // It can end the war without hitting a single unit.
        sortie.Report.Interesting = true;
        RazeTarget();
        foreach (Division division in game.uman.dvn.At(target))
        {
            Blast(division);
        }

        foreach (Sortie victim in airspace.AirfieldTargets(sortie))
        {
            Blast(victim);
        }
    }

    private void RazeTarget()
    {
        if (GameLogic.CriticalCities.Contains(target.Name))
        {
            // Counted under the side that holds the city, not the side that dropped the bomb.
            game.NuclearWeaponsUsed[target.Team]++;
        }

        // Size 10 becomes 2 + 1 = 3; the added 1 keeps even a tiny place above zero.
        target.Size = (int)(target.Size * ShareLeftStanding) + 1;
    }

    private void Blast(Division division)
    {
        // The draw can exceed the division's strength, so AtMost has to trim it. Armour and guns
        // are put down as lost in full.
        int men = (int)(game.Random.NextFloat(0.8f, 1.1f) * division.Strength);
        TroopLosses losses = new TroopLosses(men, division.Armour, division.Guns).AtMost(division);
        game.Inflict(division, losses, Unit.MORALE_LOSS_AIRSTRIKE, sortie.Report);
        sortie.Report.AddCombatant(division, ActionDisplayDivision.ROLE_DEFENDING, losses);
        if (losses.Men > 0)
        {
            sortie.Write($"\t{division.Name} loses {losses.Describe()}");
        }
    }

    private void Blast(Sortie victim)
    {
        int hit = (int)(victim.Exposure * (game.Random.NextFloat(0.5f, 2) * victim.Squadron.Strength));
        // Unlike an ordinary airfield raid, this can take the last aircraft. A parked squadron of
        // 20 draws 13 to 52 hits, one that is up 4 to 16.
        int losses = Math.Min(hit, victim.Flying);
        if (losses > 0)
        {
            game.DestroyAircraft(victim.Squadron, losses, sortie.Report);
            sortie.Write($"\t{victim.Name} loses {losses}x {victim.Type.Name}");
        }
    }
}

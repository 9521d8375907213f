/*
 * Walks the enemy's locations of positive value and tries to raise an invasion of each. TryInvade
 * first looks for an objection, then works out the strength still needed, decides whether a sea
 * landing may be risked, and hands over to InvasionForce. The count of planned invasions and
 * TotalExcessStrength carry over from target to target, so early targets use up what later ones
 * can draw on. InvasionPlan, filled by InvasionForce, marks a target as taken up.
 */
using Brasswake.Core.Map;

namespace Brasswake.Core.Ai.Land;

/// <summary>Takes up the enemy's locations, the most valued first, for as many invasions as industry can support.</summary>
internal sealed class InvasionPlanner(Planning planning)
{
    private const int IndustryPerInvasion = 80;
    private const int StrengthPerSize = 700;
    private const float GoodIntelAbove = 40;
    private const int AssumedGarrison = 10_000;
    private const int MarginForIgnorance = 2000;
    private const int SizeUncertainty = 10;
    private const int UndefendedDivisor = 5;
    private const int LeastFearedFleet = 500;
    private const int MostFearedFleet = 4000;
    private const float WinningOdds = 4;

    private static readonly string[] OutOfReachIn1941 = ["Rangoon", "Chittagong", "Calcutta"];

    private readonly int team = planning.Side.team;
    private readonly GameLog log = planning.Log;
    private int planned;

    /// <summary>
    /// This is a whole-number division: a score of 79 supports no invasion, and 240 supports three.
    /// </summary>
    private int InvasionCapacity => planning.Game.IndustryScore[team] / IndustryPerInvasion;

    public void Plan()
    {
        log.Info($"AI: Industrial capacity can support {InvasionCapacity} invasions");
        log.Info("AI: Planning invasions...");
        foreach (Assessment target in planning.Places.Enemy.Where(place => place.LocationValue > 0))
        {
            // An invasion that needs no troops leaves its target open, to be taken up and counted again.
            while (!target.IsBeingInvaded && TryInvade(target))
            {
                planned++;
                planning.TotalExcessStrength -= target.InvasionPlan;
            }
        }

        log.Info($"AI: Total invasions planned: {planned}");
    }

    private bool TryInvade(Assessment target)
    {
        log.Info($"AI: Allocating forces to attack {target}");
        Assessment? stagingBase = StagingBaseFor(target.Location);
        if (Objection(target, stagingBase) is { } objection)
        {
            return GiveUp(objection);
        }

        // Troops already fighting there count towards the need: with 7000 required and 3000
        // present, 4000 are still to be found.
        float shortfall = RequiredStrength(target) - target.GroundStrengthByTeam[team];
        if (shortfall < 0)
        {
            return GiveUp("AI: Already have enough troops there, skipping allocations");
        }

        // A refusal closes only the sea route. Divisions with a way overland can still attack.
        bool allowSea = DaresToLand(target);
        return planning.TotalExcessStrength < shortfall
            ? GiveUp("AI: Too hard! Looking elsewhere...")
            : new InvasionForce(planning, target, stagingBase, shortfall, allowSea).TryAssemble();
    }

    /// <summary>
    /// Only a landlocked target gets a staging base, the first friendly neighbour on its land
    /// route.
    /// </summary>
    private Assessment? StagingBaseFor(Location target) =>
        target.LandLocked ? target.LandRoute.Select(next => planning.Places[next]).FirstOrDefault(next => next.Friendly) : null;

    /// <summary>
    /// The first arm that matches supplies the reason, and null means go ahead. The odds arm fires
    /// when our strength there is more than four times the enemy's: 4001 against 1000 does, 4000
    /// does not.
    /// </summary>
    private string? Objection(Assessment target, Assessment? stagingBase) => target.Location switch
    {
        _ when planned >= InvasionCapacity => "AI: Aborting... already at invasion capacity this turn!",
        var place when planning.IsJapansOpening && OutOfReachIn1941.Contains(place.Name) =>
            "AI: Aborting... ahistorical to invade this turn!",
        var place when place.Size + place.StrategicValue < 1 => "AI: Aborting... target has no strategic value",
        _ when Defenders(target) * WinningOdds < target.GroundStrengthByTeam[team] =>
            $"AI: Already winning in {target}, no need to send more forces there",
        { LandLocked: true } when stagingBase is null => $"AI: No staging base available for attack on {target}, aborting",
        _ => null,
    };

    private float RequiredStrength(Assessment target)
    {
        // The draw shifts the size by up to 10 either way, so a size of 20 asks for roughly 7000
        // to 21,000.
        float required = (target.Location.Size + planning.Random.Next(-SizeUncertainty, SizeUncertainty)) * StrengthPerSize;
        if (Defenders(target) == 0)
        {
            log.Info("AI: No defenders present, reducing required attack strength");
            // An undefended place needs a fifth, 2800 instead of 14,000, and skips both the
            // estimate and the misjudgement.
            required /= UndefendedDivisor;
        }
        else
        {
            required = Misjudge(required + EstimateDefenders(target));
        }

        log.Info($"AI: Required Strength: {required} (intel: {Intel(target)})");
        // A small size with a low draw goes below zero: size 3 and a draw of -5 give -1400, which
        // becomes 0.
        return Math.Max(required, 0);
    }

    private int EstimateDefenders(Assessment target)
    {
        // Without intel the figure is 12,000, whatever the garrison.
        if (Intel(target) <= 0)
        {
            return AssumedGarrison + MarginForIgnorance;
        }

        // Intel of 40 or less pulls the estimate halfway to the assumed garrison: 4000 defenders
        // are taken for 7000.
        int estimate = Intel(target) > GoodIntelAbove ? Defenders(target) : (Defenders(target) + AssumedGarrison) / 2;
        log.Info($"AI: Intel about ground forces changes required strength by {estimate - AssumedGarrison}");
        return estimate;
    }

    private float Misjudge(float required)
    {
        if (!planning.MistakeMade())
        {
            return required;
        }

        bool halved = planning.Random.OneIn(2);
        log.Info($"AI makes mistake - required strength {(halved ? "halved" : "doubled")}");
        return halved ? required / 2 : required * 2;
    }

    private bool DaresToLand(Assessment target)
    {
        // Without intel the fleet goes unnoticed. Otherwise the limit is drawn afresh for each
        // target, so a fleet of 500 or less never deters, and one above 4000 is passed over only
        // by mistake.
        if (Intel(target) <= 0 || target.EnemyNavalPower <= planning.Random.Next(LeastFearedFleet, MostFearedFleet))
        {
            return true;
        }

        log.Info("AI: Enemy fleet too large for naval invasion!");
        bool reckless = planning.MistakeMade();
        if (reckless)
        {
            log.Info("AI makes mistake - invasion can proceed despite fleet presence");
        }

        return reckless;
    }

    private int Defenders(Assessment target) => target.GroundStrengthByTeam[planning.Side.OtherTeam];

    private float Intel(Assessment target) => target.Location.IntelLevel[team];

    private bool GiveUp(string reason)
    {
        log.Info(reason);
        return false;
    }
}

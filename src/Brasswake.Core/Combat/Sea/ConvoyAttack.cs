/*
 * Turns a raider's torpedoes and the enemy traffic at its place into industry damage, and that
 * into a tonnage to be sunk. Resolve works out both figures, SinkMerchants deals the tonnage out
 * as random merchant ships among the raider's own ships, and Report logs the scores. The damage
 * charged to industry doesn't depend on which ships are drawn.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Forces.Utilities;

namespace Brasswake.Core.Combat.Sea;

/// <summary>
/// A task force's raid on the enemy's merchant shipping. The damage to industry comes first, from its torpedoes and the
/// traffic; the ships sunk are drawn to match it.
/// </summary>
internal sealed class ConvoyAttack(GameLogic game, TaskForce raider)
{
    private const float DamagePerTorpedoAndTraffic = 0.004f;
    private const int TonsPerDamageAndMonth = 400;
    private const int MaxSinkings = 1000;

    // Merchant ships come in hundreds of tons.
    private const int SmallestMerchant = 30;
    private const int LargestMerchant = 130;

    private readonly Location location = raider.Location;
    private readonly AAR report = game.ReportAt(raider.Location);
    private readonly int enemy = OtherTeam(raider.Team);

    public void Resolve()
    {
        if (raider.OnHomeGround)
        {
            Write($"{raider.Name} fails to locate any {raider.EnemySide} merchant ships near {location.Name}");
            return;
        }

        // The fraction is dropped: traffic of 55 and a torpedo total of 20 give 1,100 * 0.004 =
        // 4.4, so 4. With a DisplayTimeIncrement of 2 that makes 4 * 2 * 400 = 3,200 tons.
        int damage = (int)(location.MerchantTraffic[enemy] * raider.TotalTorpedo() * DamagePerTorpedoAndTraffic);
        int tonnage = damage * game.DisplayTimeIncrement * TonsPerDamageAndMonth;
        // Damage that comes to 0 leaves no sinkings and no report.
        if (tonnage > 0)
        {
            Report(SinkMerchants(tonnage), damage);
            // Adds to what other raiders have done. Unlike the tonnage, it isn't multiplied by the
            // time increment.
            game.IndustryDamage[enemy] += damage;
        }
    }

    /// <summary>Sinks at least the tonnage, and gives each of the raider's ships its score.</summary>
    private Score[] SinkMerchants(int tonnage)
    {
        // Scores stand in the order of the raider's ships, because Report pairs the two by
        // position.
        var scores = new Score[raider.TotalShipCount()];
        for (int sinking = 0; sinking < MaxSinkings && tonnage > 0; sinking++)
        {
            // The upper bound is exclusive, as the index draw below relies on, so a merchant has
            // 3,000 to 12,900 tons.
            int tons = game.Random.Next(SmallestMerchant, LargestMerchant) * 100;
            int credited = game.Random.Next(0, scores.Length);
            scores[credited] = new Score(scores[credited].Ships + 1, scores[credited].Tons + tons);
            // The last ship may overshoot: 3,200 tons can go as one ship of 3,000 and one of
            // 7,000, and the report then shows 10,000.
            tonnage -= tons;
        }

        // Tonnage is left over only when MaxSinkings ships weren't enough; the raid is still
        // reported with what was sunk.
        if (tonnage > 0)
        {
            game.Log.Error("Failed to allocate tonnage!");
        }

        return scores;
    }

    private void Report(Score[] scores, int damage)
    {
        var total = new Score(scores.Sum(score => score.Ships), scores.Sum(score => score.Tons));
        report.AddInvolvedTaskForce(raider, raider.Index, attack: true, bombard: false, merchantAttack: true);
        report.AddMerchantLoss(enemy, total.Ships, total.Tons);
        report.HistoryString.Add($"{raider.Side} submarines attack {raider.EnemySide} merchant convoys");
        Write($"{raider.Name} searches for {raider.EnemySide} merchant convoys near {location.Name}");
        // A ship that sank nothing gets its line too.
        foreach ((Ship ship, Score score) in raider.Ships.Zip(scores))
        {
            string ships = score.Ships == 1 ? "ship" : "ships";
            Write($"    {ship.Name} sinks {Grouped(score.Ships)} {ships} ({Grouped(score.Tons)} tons)");
        }

        Write(
            $"Total: {Grouped(total.Ships)} merchant ships ({Grouped(total.Tons)} tons). " +
            $"{raider.EnemySide} industry score this turn is reduced by {damage}");
    }

    private void Write(string line) => report.AddLogLine(line, AAR.CATEGORY_BOMBARD);

    private readonly record struct Score(int Ships, int Tons);
}

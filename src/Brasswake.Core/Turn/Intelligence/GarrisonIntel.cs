/*
 * Reports on the morale, defences or strength of the troops at one enemy-held place. The three
 * public methods share ReportOnGarrison, which looks for a place by random draws and then calls
 * the describing method it was given. The describers average a quality over the garrison with
 * MeanAt and turn the number into words.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn.Intelligence;

/// <summary>Lines about the troops at one of the enemy's places. Each is null when its draw finds nothing to tell.</summary>
internal sealed class GarrisonIntel(GameLogic game, IntelSources sources)
{
    private const int MaxDraws = 10;
    private const int LostPercent = 50;

    private readonly int enemy = game.ai.team;
    private readonly GameRandom random = game.Random;

    public string? Morale() => GetsThrough() ? ReportOnGarrison(DescribeMorale) : null;

    public string? Defences() => GetsThrough() ? ReportOnGarrison(DescribeDefences) : null;

    public string? Strength() => ReportOnGarrison(DescribeStrength);

    /// <summary>
    /// Morale and Defences pass through this even chance before any place is drawn; Strength skips
    /// it.
    /// </summary>
    private bool GetsThrough() => !random.Chance(LostPercent);

    private string? ReportOnGarrison(Func<Location, string> describe)
    {
        // Draws may repeat a place, so ten misses are possible even while the enemy holds some.
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            Location place = random.Pick(game.lman.location);
            game.Log.Info($"Checking location {place.LocationManagerIndex}");
            if (place.Team == enemy)
            {
                // An empty garrison is answered here and never reaches a describer, whose mean
                // would otherwise divide by zero men.
                return sources.Quote(MenAt(place) == 0 ? $"{place.Name} is undefended." : describe(place));
            }
        }

        return null;
    }

    private string DescribeMorale(Location place)
    {
        float mean = MeanAt(place, division => division.Morale, GameLog.Off);
        string morale = Division.GetMoraleString(mean, showRaw: false).ToLowerInvariant();
        return $"{Teams.GetDescriptor(enemy)} forces in {place.Name} have {morale} morale.";
    }

    private string DescribeDefences(Location place)
    {
        // The bounds are strict: a mean of exactly 80 counts as significant defenses, and exactly
        // 15 as none yet.
        string state = MeanAt(place, division => division.Entrenchment, game.Log) switch
        {
            > 80 => "are entrenched in extensive, fortified defense positions.",
            > 40 => "have constructed significant defenses.",
            > 15 => "have constructed a few defensive positions.",
            _ => "have not yet constructed defensive positions.",
        };
        return $"{Teams.GetDescriptor(enemy)} forces in {place.Name} {state}";
    }

    // The estimate is in round hundreds, between half the truth and the truth.
    private string DescribeStrength(Location place)
    {
        int men = MenAt(place);
        // The upper bound is exclusive: 1000 men give a draw from 5 to 9, so an estimate of 500 to
        // 900.
        int estimate = 100 * random.Next(men / 200, men / 100);
        float mean = MeanAt(place, division => division.Experience, game.Log);
        string quality = Division.GetExperienceString(mean, showRaw: false).ToLowerInvariant();
        return $"{place.Name} is defended by at least {Utilities.Grouped(estimate)} {quality} troops.";
    }

    /// <summary>The mean over the garrison, weighted by men.</summary>
    private float MeanAt(Location place, Func<Division, float> quality, GameLog log)
    {
        // Kept as a float so that the final division isn't cut to a whole number. 3000 men at 80
        // and 1000 at 40 give 280000 / 4000 = 70, where a plain mean would give 60.
        float total = 0;
        int men = 0;
        foreach (Division division in game.uman.dvn.At(place, enemy))
        {
            total += quality(division) * division.Strength;
            men += division.Strength;
            log.Warning($"{division.Name} is in {place.Name}: {total}, {men}");
        }

        return total / men;
    }

    private int MenAt(Location place) => game.uman.MenAt(place, enemy);
}

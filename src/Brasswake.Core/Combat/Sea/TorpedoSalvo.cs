using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Combat.Sea;

/// <summary>A ship's spread of torpedoes, and what became of each. Making it draws its size.</summary>
internal sealed class TorpedoSalvo(GameRandom random, WarshipType launcher, int date)
{
    /// <summary>In knots: a ship this fast would dodge every torpedo.</summary>
    private const float UntouchableSpeed = 50;

    private const int StrikePercent = 50;
    private const float LeastDamage = 1000;
    private const float GreatestDamage = 2000;
    private const int CriticalPercent = 30;
    private const float CriticalFactor = 3;
    private const int DudPercent = 5;
    private const int FaultyExploderPercent = 50;

    private static readonly int AmericanExplodersMended = Utilities.DateInt(6, 1943);

    private int criticalHits;
    private int hits;
    private int duds;
    private int misses;

    public int Size { get; } = random.Next(0, (int)(launcher.Torpedo / WarshipType.TorpedoPerTube)) + 1;

    /// <summary>Runs one torpedo at the target. Gives its damage, or none for a miss or a dud.</summary>
    public float? RunNext(WarshipType target)
    {
        if (target.Speed >= random.NextFloat(0, UntouchableSpeed) || !random.Chance(StrikePercent))
        {
            misses++;
            return null;
        }

        float damage = random.NextFloat(LeastDamage, GreatestDamage);
        if (IsDud())
        {
            duds++;
            return null;
        }

        if (random.Chance(CriticalPercent))
        {
            criticalHits++;
            return damage * CriticalFactor;
        }

        hits++;
        return damage;
    }

    public string Summary()
    {
        if (misses == Size)
        {
            return "All torpedoes miss";
        }

        string[] counts =
        [
            Utilities.CountStr(criticalHits, "critical hit"), Utilities.CountStr(hits, "hit"),
            Utilities.CountStr(duds, "dud"), Utilities.CountStr(misses, "miss"),
        ];
        return string.Join(", ", counts.Where(count => count.Length > 0));
    }

    private bool IsDud() =>
        (launcher.Nationality == Nations.US && date < AmericanExplodersMended && random.Chance(FaultyExploderPercent))
        || random.Chance(DudPercent);
}

/*
 * Walks all squadrons and gives some of them a later aircraft type. A squadron must pass the
 * eligibility test, then a chance roll, then find a successor in the catalogue; a failure at any
 * step leaves it unchanged and skips the later draws. Convert then reports the change and swaps
 * the type.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Turn.Reinforcements;

/// <summary>Converts some of the squadrons at large friendly bases to a newer aircraft of the same kind.</summary>
internal sealed class AircraftUpgrades(GameLogic game)
{
    private const int SmallestBase = 30;

    /// <summary>A type that serves until this month number or beyond is never replaced.</summary>
    private const int FarFuture = 999;

    private const int ChanceScale = 200;
    /// <summary>
    /// Compared with a roll below ChanceScale divided by the turn length. At a TimeIncrement of 1
    /// about 30 rolls in 200 pass, or 15 percent; a longer turn shrinks the quotient and lets more
    /// through.
    /// </summary>
    private const int ChancePerMonth = 30;
    private const int MaxDraws = 150;
    private const float LeastShareOfBombLoad = 0.6f;

    private readonly int today = game.GetDateInt();

    public void Run()
    {
        foreach (Squadron squadron in game.uman.sqn)
        {
            if (IsEligible(squadron)
                && game.Random.Next(0, ChanceScale) / game.TimeIncrement < ChancePerMonth
                && DrawSuccessor(squadron) is { } successor)
            {
                Convert(squadron, successor);
            }
        }
    }

    private static bool IsEligible(Squadron squadron) =>
        squadron is { OnHomeGround: true, Location.Size: >= SmallestBase, Type.OutroDate: < FarFuture };

    private AircraftType? DrawSuccessor(Squadron squadron) => game.Random.Search(
        AircraftDictionary.AcType, MaxDraws, type => IsAvailableTo(squadron, type) && Supersedes(type, squadron.Type));

    private bool IsAvailableTo(Squadron squadron, AircraftType type) =>
        type.Team == squadron.Team
        && type.Nationality == squadron.Nationality
        && type.InService(today)
        && (!type.Prototype || game.victory.AltHistory);

    /// <summary>
    /// Both dates must be strictly later, so a type can't replace itself and two types can't
    /// replace each other in turn. A level bomber may lose some load: against a current load of
    /// 1000, the newer one must carry more than 600.
    /// </summary>
    private static bool Supersedes(AircraftType newer, AircraftType current) =>
        newer.Naval == current.Naval
        && newer.Class == current.Class
        && newer.IntroDate > current.IntroDate
        && newer.OutroDate > current.OutroDate
        && (newer.Class != AircraftType.LEVEL_BOMBER || newer.BombLoad > LeastShareOfBombLoad * current.BombLoad);

    private void Convert(Squadron squadron, AircraftType successor)
    {
        // Built before the type is replaced, because it names the old one.
        string change = $"upgrades from {squadron.Type.Name} to {successor.Name}";
        game.ReportAt(squadron.Location).AddLogLine($"{squadron.Name} {change}", AAR.CATEGORY_ENDTURN);
        if (squadron.Team != game.ai.team)
        {
            game.UpgradeString += $"{squadron.Name} ({squadron.Location.Name}) {change}.\n";
        }

        squadron.Type = successor;
    }
}

/*
 * Brings units back up to strength in two passes, divisions and then squadrons. A division is
 * refilled only where it can recruit, but rests and trains wherever it is; a squadron needs home
 * ground for its refill. Each refill compares strength before and after and books the difference
 * as arrivals at the unit's location.
 */
using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn.Reinforcements;

/// <summary>Makes good the losses of divisions and squadrons on their own ground, and rests and trains every division.</summary>
internal sealed class Replacements(GameLogic game, Production production)
{
    private const float MoraleRecovery = 15;
    private const float JapaneseMoraleBonus = 5;
    private const float FullyTrained = 25;

    public void Run()
    {
        foreach (Division division in game.uman.dvn)
        {
            if (CanRecruit(division))
            {
                Refill(division);
            }

            RestAndTrain(division);
        }

        foreach (Squadron squadron in game.uman.sqn)
        {
            if (squadron.OnHomeGround)
            {
                Refill(squadron);
            }

            // Checked after the refill and for squadrons away from home too; it only logs, and
            // leaves the strength as it is.
            if (squadron.Strength < 0)
            {
                game.Log.Warning($"{squadron.Name} at {squadron.Location.Name} has strength {squadron.Strength}");
            }
        }
    }

    // The Allies find no recruits on Japanese soil.
    private static bool CanRecruit(Division division) =>
        division.OnHomeGround
        && (division.Team == Teams.AXIS || division.Location.Nationality != Nations.JAPAN);

    private void Refill(Division division)
    {
        (int men, int armour, int guns) = (division.Strength, division.Armour, division.Guns);
        // Takes port or town size and turn length but not industry, unlike the refill of
        // squadrons. Going from 800 men to 1000 books 200 arrivals.
        division.Reinforce(division.Location.Size, game.TimeIncrement);
        game.ArrivalsAt(division.Location)
            .AddLoss(division.Team, division.Strength - men, division.Armour - armour, division.Guns - guns);
    }

    private static void RestAndTrain(Division division)
    {
        // Japanese divisions get both calls, 20 in all; others get 15.
        division.AddMorale(MoraleRecovery);
        if (division.Nationality == Nations.JAPAN)
        {
            division.AddMorale(JapaneseMoraleBonus);
        }

        // Training stops at the threshold: 24 becomes 25 and then stays. Experience already above
        // it is kept.
        if (division.Experience < FullyTrained)
        {
            division.Experience++;
        }
    }

    private void Refill(Squadron squadron)
    {
        int before = squadron.Strength;
        squadron.Reinforce(squadron.Location.Size, production.IndustryOf(squadron.Team), game.TimeIncrement);
        game.ArrivalsAt(squadron.Location)
            .AddLoss(squadron.Team, squadron.Type, squadron.Strength - before, uninteresting: false);
    }
}

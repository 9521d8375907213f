/*
 * Runs the air war of one turn over a single list of sorties. Take-off moves the squadrons to
 * their targets, and the airspace then records who is where. Patrols fight each other first,
 * interceptors next meet the raiders, and those still able to fight carry out their missions,
 * followed by interdiction. Landing comes last: it takes the losses gathered on the sorties from
 * the squadrons, and sends the survivors home or removes the dead.
 */
using Brasswake.Core.Combat.Air.Strikes;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air;

/// <summary>The first phase of a turn's fighting. Each step is finished for all squadrons before the next begins.</summary>
internal sealed class AirPhase(GameLogic game)
{
    private const int ReconnaissanceBonus = 5;

    /// <summary>
    /// A list of its own, made before anyone moves: Land removes squadrons from the game's table
    /// while this one is being walked.
    /// </summary>
    private readonly List<Sortie> sorties = [.. game.uman.sqn.Select(squadron => new Sortie(game, squadron))];

    public void Resolve()
    {
        sorties.Each(sortie => TakeOff(sortie.Squadron));
        // Must follow take-off, because the airspace files each sortie under the place where it is
        // at this moment.
        var airspace = new Airspace(sorties, game.lman.location.Length);
        sorties.Each(new CombatAirPatrol(game.Random, airspace).Fly);
        sorties.Each(new Interception(game.Random, airspace).Meet);
        // One object serves all the ground strikes of the turn, so it can't be made anew for each
        // mission.
        var strikeCaps = new LossCaps(game.uman.dvn);
        sorties.Each(sortie => FlyMission(sortie, airspace, strikeCaps));
        new Interdiction(game, airspace).Fly();
        sorties.Each(Land);
        game.RemoveEmptyUnits();
    }

    private static void GatherIntelligence(Squadron squadron)
    {
        float[] intel = squadron.Location.IntelLevel;
        // The squadron has already moved, so this counts at its target. With 12 aircraft it adds
        // 12, and on reconnaissance a further 12 + 5, making 29.
        intel[squadron.Team] += squadron.Strength;
        if (squadron.Order?.Type == Order.ORDER_RECON)
        {
            intel[squadron.Team] += squadron.Strength + ReconnaissanceBonus;
        }
    }

    // What it saw was counted on arrival, so that a flight turned back by fighters still brings something home.
    private static void Reconnoitre(Sortie sortie)
    {
        sortie.Narrate($"{sortie.Side} aircraft conduct reconnaissance");
        sortie.Report.Interesting = true;
        sortie.RecordSuccess(ActionDisplaySquadron.ROLE_RECON);
    }

    private void TakeOff(Squadron squadron)
    {
        if (squadron.Order is { } order && Order.IsAirMission(order.Type))
        {
            squadron.Location = order.Location;
        }
        else if (squadron is { Order: null, IsFighter: true })
        {
            // An idle fighter squadron patrols the place where it is.
            game.AddOrder(squadron, squadron.Location, Order.ORDER_CAP);
        }

        // Lifts the grounding that a duel imposes on a squadron that breaks off.
        squadron.Grounded = false;
        GatherIntelligence(squadron);
    }

    private void FlyMission(Sortie sortie, Airspace airspace, LossCaps strikeCaps)
    {
        // Asked only now, since the fights with patrols may have stopped the squadron short of its
        // mission.
        if (!sortie.CanFight)
        {
            return;
        }

        // Patrols and rebasing squadrons match no case and have nothing left to do here.
        switch (sortie.Squadron.Order?.Type)
        {
            case Order.ORDER_RECON:
                Reconnoitre(sortie);
                break;
            case Order.ORDER_STRIKE:
                new GroundStrike(game, sortie, strikeCaps).Fly();
                new AirfieldStrike(game, sortie, airspace).Fly();
                break;
            case Order.ORDER_NAVALSTRIKE:
                new NavalStrike(game, sortie).Fly();
                break;
            case Order.ORDER_KAMIKAZE:
                new KamikazeStrike(game, sortie).Fly();
                break;
            case Order.ORDER_NUCLEARSTRIKE:
                new NuclearStrike(game, sortie, airspace).Fly();
                break;
        }
    }

    // Losses go into the report of the place where the squadron fought, so it returns only afterwards.
    private void Land(Sortie sortie)
    {
        Squadron squadron = sortie.Squadron;
        if (sortie.turnAircraftLosses > 0)
        {
            game.DestroyAircraft(squadron, sortie.turnAircraftLosses, sortie.Report);
        }

        // Strength is tested after the losses have been taken off, so a squadron that lost its
        // last aircraft is removed.
        if (squadron.Strength > 0)
        {
            squadron.Location = sortie.homeBase;
        }
        else
        {
            sortie.Report.AddDestroyedUnit(squadron.Name, squadron.Team);
            game.uman.sqn.Remove(squadron);
        }
    }
}

using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Ai;

/// <summary>What the stages of one planning share: the assessed map, the side's units in slot order, and the dice.</summary>
internal sealed class Planning
{
    private const int BaseDraws = 30;

    private readonly Squadron[] squadrons;
    private readonly TaskForce[] taskForces;

    public Planning(GameLogic game, AI ai, Ranking places)
    {
        Game = game;
        Side = ai;
        Places = places;
        Army = [.. game.uman.dvn.Of(ai.team).Select(division => new Troops(division, places[division.Location]))];
        squadrons = [.. game.uman.sqn.Of(ai.team)];
        taskForces = [.. game.uman.tf.Of(ai.team)];

        var tally = new StrengthTally(game.uman, ai);
        places.All.Each(tally.Count);
        TotalExcessStrength = places.Friendly.Total(place => place.ExcessStrength);
    }

    public GameLogic Game { get; }

    public AI Side { get; }

    public Ranking Places { get; }

    public GameRandom Random => Game.Random;

    public GameLog Log => Game.Log;

    public Troops[] Army { get; }

    public IEnumerable<Squadron> Squadrons => squadrons;

    /// <summary>Those without an order at the moment when their turn comes.</summary>
    public IEnumerable<Squadron> IdleSquadrons => squadrons.Where(squadron => squadron.Order is null);

    public IEnumerable<TaskForce> TaskForces => taskForces;

    /// <inheritdoc cref="IdleSquadrons"/>
    public IEnumerable<TaskForce> IdleTaskForces => taskForces.Where(taskForce => taskForce.Order is null);

    /// <summary>The ground strength that the side as a whole has left for invasions.</summary>
    public float TotalExcessStrength { get; set; }

    /// <summary>Japan is planning the turn that will be fought in December 1941.</summary>
    public bool IsJapansOpening =>
        Side.team == Teams.AXIS && Game.GetDateInt() + Game.DisplayTimeIncrement == Utilities.DateInt(12, 1941);

    public Assessment HomeOf(Unit unit) => Places[unit.Location];

    public bool MistakeMade() => Random.Chance(Side.MistakeChance);

    /// <summary>A mistake draw that, when it hits, leaves a squadron or task force out of the present stage.</summary>
    public bool Overlooks(Unit unit)
    {
        bool overlooked = MistakeMade();
        if (overlooked)
        {
            Log.Info($"AI makes mistake - {unit} {(unit is Squadron ? "fails to receive orders" : "receives no orders")}");
        }

        return overlooked;
    }

    /// <summary>The computer never learns of a refusal: the unit just stays idle for the later stages.</summary>
    public void Give(Unit unit, Assessment target, int order) => Game.AddOrder(unit, target.Location, order);

    /// <summary>Orders spare troops away, and stops counting on them at home.</summary>
    public void Dispatch(Troops troops, Assessment target)
    {
        troops.Home.ExcessStrength -= troops.Strength;
        Give(troops.Division, target, Order.ORDER_MOVE_GROUND);
    }

    /// <summary>Orders a strike, and notes that it wants an escort.</summary>
    public void SendBombers(Squadron bombers, Assessment target, int order)
    {
        Give(bombers, target, order);
        target.BombersSent++;
    }

    public bool CanMove(Troops troops, Assessment destination, bool allowSea = true) =>
        Utilities.AIDivisionCanMove(troops.Division, destination.Location, Game.victory, allowSea);

    public Assessment? GetRandomFriendlyBase(Func<Assessment, bool> suits) => Random.Search(Places.Friendly, BaseDraws, suits);

    public Assessment? GetRandomEnemyBase(Func<Assessment, bool> suits) => Random.Search(Places.Enemy, BaseDraws, suits);

    /// <summary>Looks at a few locations at random for the most valued that suits and beats the given value.</summary>
    public Assessment? ShopAround(Assessment[] among, int draws, float valueToBeat, Func<Assessment, bool> suits)
    {
        Assessment? best = null;
        for (int draw = 0; draw < draws && among.Length > 0; draw++)
        {
            Assessment place = Random.Pick(among);
            if (place.LocationValue > (best?.LocationValue ?? valueToBeat) && suits(place))
            {
                best = place;
            }
        }

        return best;
    }
}

using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Orders;

namespace Brasswake.Screen.Planning;

/// <summary>What the ticked units add up to: their summary, their reach and the orders that they are offered.</summary>
internal sealed class Selection(GameLogic game, IReadOnlyList<Unit> ticked)
{
    /// <summary>The player's own, in the order of the list.</summary>
    public IReadOnlyList<Unit> Units { get; } = [.. ticked.Where(unit => unit.Team == game.PlayerTeam)];

    /// <summary>The troops in one line, or a line for each type of aircraft or ship.</summary>
    public IReadOnlyList<string> SelectedUnitText => field ??= [.. Troops(), .. Aircraft(), .. Ships()];

    /// <summary>In kilometres, of the unit that reaches least far; none while nothing is ticked.</summary>
    public float? Radius => ticked.Min(unit => (float?)RadiusOf(unit));

    public bool OffersPatrol => TypesFlown.All(type => type.IsFighter);

    public bool OffersNuclearStrike => game.AllowsNuclearStrike(game.PlayerTeam, Units.OfType<Squadron>());

    public bool OffersKamikaze => game.AllowsKamikazes(game.PlayerTeam);

    public bool OffersConvoyAttack => Units.OfType<TaskForce>().All(taskForce => taskForce.SubmarineGroup());

    public bool OffersMerge => Units.Count > 1;

    private IEnumerable<Squadron> Flying => Units.OfType<Squadron>().Where(squadron => squadron.Strength > 0);

    private IEnumerable<AircraftType> TypesFlown => Flying.Select(squadron => squadron.Type);

    private static float RadiusOf(Unit unit) => unit switch
    {
        Division division => division.Type.MovementRadius,
        Squadron squadron => squadron.CombatRadius,
        _ => ((TaskForce)unit).Range(),
    };

    private string[] Troops() =>
        UnitCaptions.Total([.. Units.OfType<Division>()], StrengthText.FullKnowledge) is { Length: > 0 } total ? [total] : [];

    private IEnumerable<string> Aircraft() =>
        from squadron in Flying
        group squadron.Strength by squadron.Type into flown
        orderby flown.Key.DictionaryIndex
        select $"{flown.Sum()}x {flown.Key.Name}";

    private IEnumerable<string> Ships() =>
        from taskForce in Units.OfType<TaskForce>()
        from ship in taskForce.Ships
        group ship by ship.Type into sisters
        orderby sisters.Key.DictionaryIndex
        select $"{sisters.Count()}x {sisters.Key.Name} {WarshipType.FullClassString(sisters.Key.Class)}";
}

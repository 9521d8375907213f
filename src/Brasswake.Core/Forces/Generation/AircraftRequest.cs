/*
 * Picks the aircraft type for a new squadron from the catalogue, given its nation, the date and
 * the options set at creation. Choose tries a random search, then the first match in catalogue
 * order, then a type already out of service, and logs a warning if it gets that far. It can still
 * return null, and Placeholder offers the catalogue's first row for that case.
 */
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Forces.Generation;

/// <summary>What a new squadron asks of the aircraft that it is to fly.</summary>
internal sealed class AircraftRequest(int nationality, int date)
{
    private const int Draws = 100;

    /// <summary>
    /// The field hides the constructor parameter of the same name, so the methods below see the
    /// date raised to at least 0.
    /// </summary>
    private readonly int date = Math.Max(date, 0);

    /// <summary>What a squadron is left with when its nation has nothing to fly.</summary>
    public static AircraftType Placeholder => AircraftDictionary.AcType[0];

    public bool CarrierBased { get; init; }

    public bool CanBeNaval { get; init; }

    public bool AllowPrototypes { get; init; }

    public int Kind { get; init; } = Squadron.ANY_SQUADRON;

    /// <summary>A type in service, failing that a retired one, failing that none.</summary>
    public AircraftType? Choose(ForceContext context)
    {
        IReadOnlyList<AircraftType> types = AircraftDictionary.AcType;
        // The random search gives variety but may come back empty, so the ordered pass makes sure
        // that a suitable type in service is found if there is one.
        return context.Random.Search(types, Draws, SuitsInService)
            ?? types.FirstOrDefault(SuitsInService)
            ?? ChooseRetired(context.Log);
    }

    /// <summary>
    /// Reached only when nothing suitable is in service, so whatever passes Suits here has been
    /// introduced and has since retired.
    /// </summary>
    private AircraftType? ChooseRetired(GameLog log)
    {
        AircraftType? retired = AircraftDictionary.AcType.FirstOrDefault(Suits);
        string problem = $"No valid aircraft type found! Date={date}, CarrierBased={CarrierBased}, SquadronType={Kind}";
        if (retired is null)
        {
            log.Warning($"Error - {problem}, Nationality={Nations.GetName(nationality)}");
        }
        else
        {
            log.Warning($"{problem}, Nationality={nationality}");
        }

        return retired;
    }

    private bool SuitsInService(AircraftType type) => Suits(type) && date < type.OutroDate;

    /// <summary>
    /// A carrier squadron takes naval types only, whatever CanBeNaval says. A land-based one takes
    /// other types, and naval ones too if CanBeNaval is set.
    /// </summary>
    private bool Suits(AircraftType type) =>
        type.Nationality == nationality
        && type.IntroDate <= date
        && (CarrierBased ? type.Naval : !type.Naval || CanBeNaval)
        && (!type.Prototype || AllowPrototypes)
        && IsOfKind(type);

    /// <summary>
    /// A kind that is none of the three known ones matches no aircraft, so Choose then returns
    /// null.
    /// </summary>
    private bool IsOfKind(AircraftType type) => Kind switch
    {
        Squadron.FIGHTER_SQUADRON => type.IsFighter,
        Squadron.ATTACKER_SQUADRON => !type.IsFighter,
        _ => Kind == Squadron.ANY_SQUADRON,
    };
}

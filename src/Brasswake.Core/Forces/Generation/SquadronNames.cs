/*
 * Builds a squadron name from the nation, the aircraft type and whether the squadron flies from a
 * carrier. Draw picks the pattern and the number range by nation, and leaves the American and
 * Soviet role wording to two helpers. A null result makes SquadronGeneration keep the name that
 * the squadron already has.
 */
using Brasswake.Core.Forces.Catalogues;
using static Brasswake.Core.Forces.Utilities;

namespace Brasswake.Core.Forces.Generation;

/// <summary>How each air arm names its squadrons.</summary>
internal static class SquadronNames
{
    /// <summary>A name in the nation's manner, or none for a nation without an air arm.</summary>
    public static string? Draw(int nationality, AircraftType type, bool carrierBased, GameRandom random)
    {
        // Drawn for every nation, though few patterns use it, so moving it into those arms would
        // shift the later results of the shared random sequence.
        int number = random.Next(1, 90);
        return nationality switch
        {
            Nations.JAPAN => $"{Int2Ordinal(random.Next(1, 200))} {(carrierBased ? "Kōkūtai" : "Sentai")}",
            Nations.US => American(random.Next(1, 400), type, carrierBased),
            Nations.BRITAIN when carrierBased => $"{random.Next(800, 899)} Naval Air Squadron",
            Nations.BRITAIN => $"{random.Next(10, 300)} Squadron",
            Nations.AUSTRALIA or Nations.CANADA => $"{number} Squadron",
            Nations.DUTCH => $"VkA-{number}",
            Nations.NEW_ZEALAND => $"{random.Next(1, 50)} Squadron",
            Nations.REPUBLIC_OF_CHINA => $"{Int2Ordinal(random.Next(1, 90))} Squadron",
            Nations.THAILAND => $"Foong Bin {random.Next(1, 40)}",
            Nations.USSR => $"{Int2Ordinal(random.Next(1, 600))} {SovietRole(type)} Aviation Regiment",
            _ => null,
        };
    }

    /// <summary>
    /// Number 12 gives a fighter squadron "VF-12" aboard a carrier and "VMF-12" ashore if its type
    /// is naval.
    /// </summary>
    private static string American(int number, AircraftType type, bool carrierBased)
    {
        char role = type.IsFighter ? 'F' : 'B';
        if (carrierBased)
        {
            return $"V{role}-{number}";
        }

        // Naval types ashore belong to the Marines, and the rest to the Army.
        return type.Naval ? $"VM{role}-{number}" : $"{Int2Ordinal(number)} {role}S";
    }

    /// <summary>
    /// Classes not listed here count as bombers.
    /// </summary>
    private static string SovietRole(AircraftType type) => type.Class switch
    {
        AircraftType.FIGHTER => "Fighter",
        AircraftType.DIVE_BOMBER or AircraftType.TORPEDO_BOMBER => "Assault",
        _ => "Bomber",
    };
}

/*
 * Loads the aircraft table once, at static initialisation, into a list that keeps the order of the
 * file. Each row must state the index at which it stands, so a row put in the middle fails the
 * load instead of shifting the numbers by which saves know the types.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The catalogue of aircraft types. Row 0 is the generic one.</summary>
public static class AircraftDictionary
{
    public static IReadOnlyList<AircraftType> AcType { get; } = [.. DataFile.Read("catalogues/aircraft.csv").Select(Read)];

    /// <summary>
    /// An empty "until" cell gives month 999999, so the type never leaves service. The class cell
    /// must match a text of ClassName: "Dive Bomber" gives 1, and an unknown text throws.
    /// </summary>
    private static AircraftType Read(DataRecord record, int position) => new()
    {
        DictionaryIndex = record.Position(position),
        Name = record.Text("name"),
        Nationality = record.Nation(),
        Team = record.Side(),
        Class = record.Code("class", AircraftType.FIGHTER, AircraftType.LEVEL_BOMBER, AircraftType.ClassName),
        Naval = record.Flag("naval"),
        Prototype = record.Flag("prototype"),
        IntroDate = record.FirstMonth(),
        OutroDate = record.EndMonth(),
        Speed = record.Real("speed"),
        Range = record.Real("range"),
        Maneuverability = record.Real("manoeuvrability"),
        Crew = record.Whole("crew"),
        BombLoad = record.Real("bombs"),
        TorpedoLoad = record.Real("torpedo"),
        Armament = record.Real("attack"),
        DefensiveArmament = record.Real("defence"),
        MaxWeaponCalibre = record.Real("calibre"),
        ArmString = string.Join(", ", record.Items("forward guns")),
        ArmDefString = string.Join(", ", record.Items("defensive guns")),
    };
}

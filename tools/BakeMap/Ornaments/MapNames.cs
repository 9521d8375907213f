/*
 * Holds fixed tables of names for the charts, in separate English and Japanese sets. Each entry
 * gives the text, latitude, longitude and size in dots, with south and west negative, and is
 * centred on its own point.
 */
namespace Brasswake.BakeMap.Ornaments;

/// <summary>The names written on the charts, placed to keep clear of the game's bases.</summary>
internal static class MapNames
{
    public static IReadOnlyList<MapName> Oceans { get; } =
    [
        new("NORTH PACIFIC OCEAN", 35, -178, 104),
        new("SOUTH PACIFIC OCEAN", -32, -156, 74),
        new("INDIAN OCEAN", -16.5, 93, 84),
    ];

    /// <summary>
    /// A name on two lines is two entries, such as South China at 15.2 and Sea at 13.6, so both
    /// must be moved or resized together.
    /// </summary>
    public static IReadOnlyList<MapName> Seas { get; } =
    [
        new("Philippine Sea", 18, 133.5, 44),
        new("South China", 15.2, 114.6, 32),
        new("Sea", 13.6, 114.4, 32),
        new("Coral Sea", -15.5, 156, 46),
        new("Tasman Sea", -37, 161.5, 46),
        new("Bering Sea", 57.5, -179, 40),
        new("Sea of", 55, 149, 32),
        new("Okhotsk", 53.4, 149, 32),
        new("Sea of Japan", 40.6, 134.6, 27),
        new("East China", 29.3, 125.7, 23),
        new("Sea", 28.2, 125.3, 23),
        new("Bay of Bengal", 13.5, 87.5, 36),
        new("Arafura Sea", -9.3, 135, 26),
        new("Timor Sea", -12, 126, 23),
        new("Java Sea", -5, 111.5, 25),
        new("Celebes Sea", 3.9, 122.2, 23),
        new("Gulf of Alaska", 55.5, -143, 28),
        new("Arabian Sea", 13, 64, 40),
    ];

    public static IReadOnlyList<MapName> Lands { get; } =
    [
        new("AUSTRALIA", -24.5, 133.5, 74),
        new("CHINA", 33.2, 108.5, 54),
        new("SIBERIA", 61, 102, 64),
        new("INDIA", 21.5, 79.5, 46),
        new("MONGOLIA", 45.3, 100.5, 34),
        new("ALASKA", 65, -153, 30),
        new("BORNEO", -1, 113.2, 25),
    ];

    /// <summary>
    /// These places are set apart from the English ones: 太平洋 is centred at 33, 165 but NORTH
    /// PACIFIC OCEAN at 35, -178, so moving one leaves the other where it is.
    /// </summary>
    public static IReadOnlyList<MapName> JapaneseSeas { get; } =
    [
        new("太平洋", 33, 165, 270),
        new("南太平洋", -35, -162, 170),
        new("印度洋", -15, 98, 200),
        new("日本海", 40.6, 134.8, 66),
        new("南海", 15, 115, 84),
        new("珊瑚海", -15.5, 158, 92),
        new("北洋", 57.5, -179, 96),
    ];

    /// <summary>
    /// 豪州 shares its centre with AUSTRALIA, while 印度 lies one degree north of INDIA.
    /// </summary>
    public static IReadOnlyList<MapName> JapaneseLands { get; } =
    [
        new("豪州", -24.5, 133.5, 190),
        new("印度", 22.5, 79.5, 120),
        new("西比利亜", 59, 76, 110),
    ];
}

/*
 * Holds the fixed table from which ground-unit pictures take their subject: a uniform, a setting,
 * support and a tank. The uniforms are built first, some from scratch, some through Western and
 * some as altered copies of another, and All then combines them. Static fields are initialised
 * from top to bottom, so a colour or uniform must stand above whatever reads it, or its default
 * value is read instead. An army's place in All is its image index, from 0 to 22, so inserting or
 * reordering entries changes which picture a division gets.
 */
using Brasswake.Art.Troops.Soldiers;
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>The subject of one ground-unit picture.</summary>
internal sealed record Army(Uniform Uniform, Setting Setting, Support Support, Tank Tank)
{
    /// <summary>
    /// The three skin tones, given as the last argument of a uniform. Like the other colours here
    /// they are written as alpha, red, green and blue, so the leading FF makes them opaque.
    /// </summary>
    private static readonly SKColor Fair = new(0xFFDDA67E);
    private static readonly SKColor Tan = new(0xFFD2A06C);
    private static readonly SKColor Brown = new(0xFFA26E48);
    /// <summary>
    /// The webbing of the uniforms made by Western, and also the colour of the Indian turban.
    /// </summary>
    private static readonly SKColor Blanco = new(0xFFB0A577);
    private static readonly SKColor Scarlet = new(0xFFD02A24);

    private static readonly Uniform Japanese = new(new(0xFF9A8548), Headgear.JapaneseHelmet, new(0xFF6F6436), Tan);
    /// <summary>
    /// The cap takes its colour from the cloth, so a change to the Japanese cloth carries over to
    /// it.
    /// </summary>
    private static readonly Uniform JapaneseInCap =
        Japanese with { Headgear = Headgear.FieldCap, HeadgearColour = Japanese.Cloth };
    /// <summary>
    /// Differs from the regular infantry in its weapon as well as its dress: a spear is set here,
    /// where Japanese keeps the default weapon of Uniform.
    /// </summary>
    private static readonly Uniform Volunteer = new(new(0xFF56607A), Headgear.Headband, new(0xFFF0ECE0), Tan)
    {
        Weapon = Weapon.BambooSpear,
        Badge = Scarlet,
    };

    /// <summary>
    /// Serves two entries of All, at 6 and 11, so a change here shows in both. The rifle is set
    /// explicitly, while Marine keeps the default weapon.
    /// </summary>
    private static readonly Uniform American =
        Western(0xFF77744A, Headgear.AmericanHelmet, 0xFF525B38) with { Weapon = Weapon.Rifle };
    private static readonly Uniform Marine = Western(0xFF6F7F5E, Headgear.AmericanHelmet, 0xFF7C7A48);
    /// <summary>
    /// Indian is copied from this, so changes to the cloth or webbing, or to Tropical, reach it
    /// too; Canadian shares the helmet but is built separately.
    /// </summary>
    private static readonly Uniform British = Western(0xFFBBA46E, Headgear.BritishHelmet, 0xFF77734A) with { Tropical = true };
    private static readonly Uniform Militia = Western(0xFFAE9862, Headgear.SlouchHat, 0xFF77603C) with { Tropical = true };
    /// <summary>
    /// Has the same hat and hat colour as Militia but not Tropical, and serves entries 9 and 10.
    /// </summary>
    private static readonly Uniform Australian = Western(0xFF5F7048, Headgear.SlouchHat, 0xFF77603C);
    private static readonly Uniform Canadian = Western(0xFF72643E, Headgear.BritishHelmet, 0xFF555A3A);
    private static readonly Uniform NewZealander =
        Western(0xFF8C7A4A, Headgear.PeakedFeltHat, 0xFF87724A) with { Badge = Scarlet };
    /// <summary>
    /// Keeps the cloth, webbing and Tropical of British and replaces just the headgear, its colour
    /// and the skin.
    /// </summary>
    private static readonly Uniform Indian = British with { Headgear = Headgear.Turban, HeadgearColour = Blanco, Skin = Brown };
    private static readonly Uniform Dutch =
        new(new(0xFF617662), Headgear.SlouchHat, new(0xFF9A8250), Tan) { Weapon = Weapon.Rifle };
    private static readonly Uniform Filipino = new(new(0xFFB29E6C), Headgear.SunHelmet, new(0xFF9C7C48), Brown);
    private static readonly Uniform Thai = new(new(0xFF78804E), Headgear.CrestedHelmet, new(0xFF565E3E), Tan);
    private static readonly Uniform AzadHind = new(new(0xFFA8935C), Headgear.SideCap, new(0xFF8E7A48), Brown);
    private static readonly Uniform Manchurian = new(new(0xFF857A4C), Headgear.FurCap, new(0xFF7A5C3C), Tan);
    private static readonly Uniform Nationalist = new(new(0xFF8D8A5C), Headgear.FlaredHelmet, new(0xFF535B52), Tan)
    {
        Badge = SKColors.White,
    };

    /// <summary>
    /// The cloth and the cap repeat one colour value, so they have to be changed together to go on
    /// matching.
    /// </summary>
    private static readonly Uniform Communist =
        new(new(0xFF6F8090), Headgear.ChineseCap, new(0xFF6F8090), Tan) { Badge = Scarlet };
    private static readonly Uniform Soviet =
        new(new(0xFF8A7F4E), Headgear.FlaredHelmet, new(0xFF4F6340), Fair) { Badge = Scarlet };
    /// <summary>
    /// Keeps the fur cap, its colour and the skin of Manchurian; the cloth and the weapon are its
    /// own.
    /// </summary>
    private static readonly Uniform InnerMongolian = Manchurian with { Cloth = new(0xFF4C5F86), Weapon = Weapon.Sabre };
    /// <summary>
    /// Built from scratch, so changes to Manchurian or InnerMongolian do not reach it, though it
    /// also carries a sabre.
    /// </summary>
    private static readonly Uniform Mongolian = new(new(0xFF7F7548), Headgear.PointedCap, new(0xFF77704C), Tan)
    {
        Weapon = Weapon.Sabre,
        Badge = Scarlet,
    };

    /// <summary>By a division type's image index.</summary>
    public static IReadOnlyList<Army> All { get; } =
    [
        new(JapaneseInCap, Setting.Jungle, Support.Gun, Tank.ChiHa),
        new(Marine, Setting.Beach, Support.Tank, Tank.Sherman),
        new(Militia, Setting.Jungle, Support.None, Tank.Matilda),
        new(British, Setting.Hills, Support.Tank, Tank.Matilda),
        new(Dutch, Setting.Jungle, Support.Gun, Tank.Matilda),
        new(NewZealander, Setting.Beach, Support.None, Tank.Matilda),
        new(American, Setting.Hills, Support.Armour, Tank.Sherman),
        new(Indian, Setting.Scrub, Support.Gun, Tank.Matilda),
        new(Japanese, Setting.Hills, Support.Armour, Tank.ChiHa),
        new(Australian, Setting.Jungle, Support.Gun, Tank.Matilda),
        new(Australian, Setting.Scrub, Support.Armour, Tank.Matilda),
        new(American, Setting.Jungle, Support.Gun, Tank.Sherman),
        new(Nationalist, Setting.Hills, Support.None, Tank.Sherman),
        new(Communist, Setting.Steppe, Support.None, Tank.T34),
        new(Volunteer, Setting.Hills, Support.None, Tank.ChiHa),
        new(Filipino, Setting.Beach, Support.None, Tank.Sherman),
        new(Manchurian, Setting.North, Support.None, Tank.ChiHa),
        new(Thai, Setting.Jungle, Support.Gun, Tank.ChiHa),
        new(AzadHind, Setting.Jungle, Support.None, Tank.ChiHa),
        new(Canadian, Setting.North, Support.Gun, Tank.Sherman),
        new(Mongolian, Setting.Steppe, Support.Horses, Tank.T34),
        new(InnerMongolian, Setting.Steppe, Support.Horses, Tank.ChiHa),
        new(Soviet, Setting.North, Support.Tank, Tank.T34),
    ];

    /// <summary>
    /// Supplies the fair skin and webbing that its callers share; a caller changes anything else
    /// using "with". Callers can pass plain hexadecimal numbers because SKColor converts implicitly
    /// from uint, and the leading FF makes such a literal a uint.
    /// </summary>
    private static Uniform Western(SKColor cloth, Headgear headgear, SKColor headgearColour) =>
        new(cloth, headgear, headgearColour, Fair) { Webbing = Blanco };
}

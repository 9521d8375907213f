/*
 * Checks how much the captions for units and bases give away at different levels of intelligence.
 * Units are placed in a small test game, then either captioned directly through the Read helper or
 * summed up in the information for their base. Expected texts are compared whole, so spacing, line
 * breaks and rounding count too.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Screen.Planning;

namespace Brasswake.Tests.Screen.Planning;

public sealed class CaptionTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so units added by one case are not
    /// seen by another and numbering starts again at 1.
    /// </summary>
    private readonly Theatre theatre = new();

    /// <summary>
    /// Above 50 the figures are exact. At 50 they are floors, so 6,000 men read "5,000+" and 30
    /// tanks "20+", and aircraft and ships lose their exact type. At 25 strength is unknown except
    /// for a rough ship count, and at 5 even the name is withheld.
    /// </summary>
    [Theory]
    [InlineData(51, "Division 1|6,000 men, 30 tanks, excellent morale", "Squadron 1|10x D3A1 Val (Dive Bomber)",
        "Task Force 1|1x CV 2x DD ")]
    [InlineData(50, "Division 1|5,000+ men, 20+ tanks", "Squadron 1|10+ dive bombers", "Task Force 1|3 ships")]
    [InlineData(25, "Division 1|Unknown strength", "Squadron 1|Unknown strength", "Unknown unit|3+ ships")]
    [InlineData(5, "Unknown unit|", "Unknown unit|", "Unknown unit|")]
    public void A_row_tells_only_what_intelligence_knows(float intel, string division, string squadron, string taskForce)
    {
        Unit[] units =
        [
            theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 6000, tanks: 30),
            theatre.AddSquadron(theatre.Lae, Theatre.Val, strength: 10),
            theatre.AddTaskForce(theatre.Lae, Nations.JAPAN, WarshipType.DESTROYER, WarshipType.CARRIER, WarshipType.DESTROYER),
        ];

        // The ships were added as destroyer, carrier, destroyer, yet the caption groups them by
        // type with the carrier first. The space after "DD" belongs to the text.
        Assert.Equal([division, squadron, taskForce], units.Select(unit => Read(unit, intel)));
    }

    [Fact]
    public void Sister_ships_are_named_by_their_class_and_an_air_group_by_its_carrier()
    {
        TaskForce carriers = theatre.AddTaskForce(theatre.Lae, Nations.JAPAN, WarshipType.CARRIER, WarshipType.CARRIER);
        // The squadron sits on the second carrier, so a caption that took the task force's first
        // ship would fail.
        Squadron zeros = theatre.AddSquadron(theatre.Lae, Theatre.Zero, carrier: carriers.Ships[1]);

        Assert.Equal($"Task Force 1|2x {carriers.Ships[0].Type.Name} CV", Read(carriers, 100));
        Assert.Equal("Squadron 1 (aboard Ship 2, Task Force 1)|12x A6M2 Zero (Carrier Fighter)", Read(zeros, 100));
    }

    [Fact]
    public void A_base_shows_the_players_troops_exactly_and_all_else_as_far_as_it_is_known()
    {
        theatre.Lae.IntelLevel[Teams.ALLIED] = 30;
        theatre.Lae.MerchantTraffic[Teams.AXIS] = 42.5f;
        theatre.AddDivision(theatre.Lae, Nations.US, men: 1234);
        theatre.AddSquadron(theatre.Lae, Theatre.Wildcat);
        // Both divisions have 1,234 men, so the difference between "1,000+" and "1,234" comes from
        // whose they are and not from their size.
        theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 1234);

        var lae = new BaseInformation(theatre.Lae, theatre.Game.uman, Teams.ALLIED);

        Assert.Equal(
            "Base Size 10 - Controlled by Japan\nLocal Terrain: Jungle\nMerchant convoy frequency: Moderate (42.5)\n\n"
            + "Japanese forces present:\n1,000+ men\n\nAllied forces present:\n1,234 men, 10-20 aircraft",
            lae.InfoText.Text);
        // The star marks the tabs that have units at this base; no ships were added, so "Sea" has
        // none.
        Assert.Equal(("Ground *", "Air *", "Sea"), (lae.GroundTabText, lae.AirTabText, lae.SeaTabText));
    }

    [Fact]
    public void An_inland_base_has_no_convoys_and_an_empty_unit_no_strength()
    {
        // A squadron with no aircraft left is still in the game, but it must not count as a force
        // present, hence "None".
        theatre.AddSquadron(theatre.Kokoda, Theatre.Zero, strength: 0);

        Assert.Equal(
            "Base Size 5 - Controlled by Allies\nLocal Terrain: Jungle\n\n\nJapanese forces present:\nNone\n\n",
            new BaseInformation(theatre.Kokoda, theatre.Game.uman, Teams.ALLIED).InfoText.Text);
    }

    private static string Read(Unit unit, float intel)
    {
        UnitCaption caption = UnitCaptions.Of(unit, intel);
        // The bar keeps name and detail apart in the expected strings. Where there is no carrier,
        // Aboard adds nothing to the name.
        return $"{caption.Name}{caption.Aboard}|{caption.Detail}";
    }
}

/*
 * Runs the opening script on three places in a line, with a Japanese carrier and its two squadrons
 * already lying off Midway. The orders it leaves on the game are compared as text, in the sequence
 * they were given. A case that should not strike must leave no order at all.
 */
using Brasswake.Core.Ai;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Ai;

public sealed class OpeningScriptTests
{
    /// <summary>
    /// The first turn has to end in month 12: 11 + 1 and 10 + 2 do, while 11 + 2 and 12 + 1 both
    /// give 13 and miss it.
    /// </summary>
    [Theory]
    [InlineData(11, 1, true)]
    [InlineData(10, 2, true)]
    [InlineData(11, 2, false)]
    [InlineData(12, 1, false)]
    public void The_opening_blows_are_planned_for_December_1941_alone(int month, int turnLength, bool strikes)
    {
        var theatre = new Theatre(new GameLogic(
            Theatre.Scenario with { StartMonth = month, DisplayTimeIncrement = turnLength },
            [
                Theatre.Place("Tokyo", -4000, Nations.JAPAN),
                Theatre.Place("Midway", 0, Nations.US),
                Theatre.Place("Pearl Harbour", 2000, Nations.US),
            ],
            new GameSetup()));
        TaskForce fleet = theatre.AddTaskForce(theatre.Game.lman.location[1], Nations.JAPAN, WarshipType.CARRIER);
        theatre.AddSquadron(fleet.Location, Theatre.Zero, carrier: fleet.Ships[0]);
        theatre.AddSquadron(fleet.Location, Theatre.Val, carrier: fleet.Ships[0]);

        new OpeningScript(theatre.Prepare()).Plan();

        Assert.Equal(
            strikes ? ["Combat air patrol Pearl Harbour", "Naval strike Pearl Harbour", "Move to Tokyo"] : [],
            theatre.Game.order.Select(order => $"{Order.GetDescription(order.Type)} {order.Location}"));
    }
}

/*
 * Checks the bounds of integer and real draws from GameRandom, and that equal seeds repeat the
 * same sequence.
 */
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests;

public sealed class GameRandomTests
{
    /// <summary>
    /// The first bound is included and the second is not, in either direction: 3 to 0 gives 3, 2
    /// and 1. Equal bounds return that number.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2, 1, new[] { -2, -1, 0 })]
    [InlineData(7, 7, new[] { 7 })]
    [InlineData(3, 0, new[] { 1, 2, 3 })]
    public void An_integer_draw_never_reaches_its_second_bound(int from, int to, int[] possible)
    {
        var random = new GameRandom(seed: 1);

        Assert.Equal(possible, Enumerable.Range(0, 200).Select(_ => random.Next(from, to)).Distinct().Order());
    }

    [Fact]
    public void Real_draws_fill_their_range_and_follow_the_seed()
    {
        Assert.Equal(Draw(5), Draw(5));
        Assert.NotEqual(Draw(5), Draw(6));
        // With 5000 draws the extremes should come within 0.01 of both ends.
        Assert.InRange(Draw(5).Min(), -1f, -0.99f);
        Assert.InRange(Draw(5).Max(), 2.99f, 3f);

        static float[] Draw(int seed)
        {
            var random = new GameRandom(seed);
            return Repeat(5000, () => random.NextFloat(-1, 3));
        }
    }
}

/*
 * Steps the selection marker and the arrow by hand, a given number of seconds at a time, and
 * checks opacity, length and head against worked figures.
 */
using System.Numerics;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Map;

namespace Brasswake.Tests.Map;

public sealed class MapAnimationTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 0.204f)]
    [InlineData(0.5f, 0.937f)]
    public void The_selection_marker_fades_in_afresh_each_time_it_is_placed(float seconds, float opacity)
    {
        var highlight = new LocationHighlight(() => { });
        // These three seconds must not count: SetLocation starts the fade over, so zero seconds
        // later the opacity is 0.
        highlight.Animate(3);

        highlight.SetLocation(new Location());
        highlight.Animate(seconds);

        Assert.Equal(opacity, highlight.Opacity, 0.001);
    }

    [Fact]
    public void An_arrow_grows_for_half_a_second_each_time_it_is_shown()
    {
        var target = new Location { Position = new Vector2(2, 0) };
        var arrow = new ArrowAnimator(new Location(), target, Teams.ALLIED, () => { }) { IsVisible = true };

        // An eighth of a second is a quarter of the growth, so the line has 0.5 of its 2 units.
        arrow.GrowArrow(0.125f);
        Assert.Equal((0.5f, 0.4f), (arrow.Line.Length, arrow.Line.PercentHead));

        arrow.GrowArrow(0.6f);
        Assert.Equal((2f, 0.2f, false), (arrow.Line.Length, arrow.Line.PercentHead, arrow.IsGrowing));

        arrow.IsVisible = false;
        arrow.IsVisible = true;
        Assert.Equal((0f, true), (arrow.Line.Length, arrow.IsGrowing));
    }
}

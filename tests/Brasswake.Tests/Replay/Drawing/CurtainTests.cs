using Brasswake.Art;
using Brasswake.Platform;
using Brasswake.Replay.Drawing;
using SkiaSharp;

namespace Brasswake.Tests.Replay.Drawing;

public sealed class CurtainTests
{
    private static readonly SKSize Pixels = new(64, 36);

    /// <summary>
    /// The window may draw the curtain again whenever anything else on it changes; only the clock moves its fade.
    /// </summary>
    [Fact]
    public void A_curtain_fades_with_the_frames_of_the_clock_and_not_with_the_times_it_is_drawn()
    {
        var curtain = new Curtain();
        SKColor first = ColourOf(curtain);
        SKColor drawnAgain = ColourOf(curtain);
        curtain.Wait(FrameClock.FrameTime);
        SKColor aFrameLater = ColourOf(curtain);

        Assert.Equal(first, drawnAgain);
        Assert.NotEqual(first, aFrameLater);
    }

    private static SKColor ColourOf(Curtain curtain)
    {
        using Picture picture = curtain.Record(Pixels, sketched: null);
        using SKImage image = picture.ToImage(1);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
    }
}

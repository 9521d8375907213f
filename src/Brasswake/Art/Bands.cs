using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Brasswake.Art;

/// <summary>
/// Plays a picture back on the processor in horizontal bands, side by side, and then copies the result to the canvas. The
/// smoke of a great air strike at high resolution fills several screens' worth of pixels a frame, which takes one processor
/// more than two frames' time. With a graphics card the picture is played back directly.
/// </summary>
internal sealed class Bands : IDisposable
{
    /// <summary>
    /// Smoke gathers in part of the frame, and a band that holds more of it than the others would keep the whole frame
    /// waiting, so there are more bands than processors.
    /// </summary>
    private const int PerProcessor = 3;

    /// <summary>A band shorter than this would cost more in going through the picture than in filling its pixels.</summary>
    private const int LeastHeight = 32;

    private readonly Lock gate = new();

    /// <summary>Kept from one frame to the next for as long as their size holds.</summary>
    private SKBitmap? pixels;

    /// <summary>What the pixels show; the window may draw the same frame again.</summary>
    private Picture? filled;

    /// <summary>One for the owner, until it disposes of the bands, and one for each frame that the window may still draw.</summary>
    private int holds = 1;
    private int struck;

    /// <summary>A seam for tests, which watch when the pixels go: whether a frame's pixels are held.</summary>
    public bool HoldsPixels
    {
        get
        {
            lock (gate)
            {
                return pixels is not null;
            }
        }
    }

    /// <summary>A frame that the window is to draw, perhaps only after the bands are disposed of.</summary>
    public Frame Hold(Picture picture) => new(this, picture);

    /// <summary>
    /// No frame is recorded from now on. The window is one frame behind, and the last frame that it is given still takes
    /// the bands, since played back directly a frame of smoke would take it several frames' time. The pixels go once the
    /// window is done with every frame.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref struck, 1) == 0)
        {
            Drop();
        }
    }

    /// <summary>Draws a picture recorded in the screen's pixels from the origin, at a scale that brings it to the canvas.</summary>
    private void Draw(SKCanvas canvas, Picture picture, float scale)
    {
        SKSizeI size = SKRectI.Ceiling(picture.Bounds).Size;
        int count = Math.Min(Environment.ProcessorCount * PerProcessor, size.Height / LeastHeight);
        if (canvas.Context is not null || count <= 1 || size.Width <= 0)
        {
            picture.Draw(canvas, SKPoint.Empty, scale);
            return;
        }

        lock (gate)
        {
            SKBitmap shown = Fill(picture, size, count);
            using SKPixmap view = shown.PeekPixels();
            using SKImage image = SKImage.FromPixels(view);
            canvas.DrawImage(image, SKRect.Create(size.Width * scale, size.Height * scale));
        }
    }

    /// <summary>The last frame to be done with takes the pixels with it; none is being drawn, as each holds the bands.</summary>
    private void Drop()
    {
        if (Interlocked.Decrement(ref holds) > 0)
        {
            return;
        }

        lock (gate)
        {
            Release();
        }
    }

    private void Release()
    {
        pixels?.Dispose();
        pixels = null;
        filled = null;
    }

    private SKBitmap Fill(Picture picture, SKSizeI size, int count)
    {
        if (pixels?.Info.Size != size)
        {
            Release();
            pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        }

        if (!ReferenceEquals(picture, filled))
        {
            new Filling(picture, pixels, size, count).Run();
            filled = picture;
        }

        return pixels;
    }

    /// <summary>A recorded frame, which owns its picture and holds the bands until the window is done with it.</summary>
    public sealed class Frame : IDisposable
    {
        private readonly Bands bands;
        private readonly Picture picture;
        private int done;

        internal Frame(Bands bands, Picture picture)
        {
            this.bands = bands;
            this.picture = picture;
            Interlocked.Increment(ref bands.holds);
        }

        /// <summary>Shows the frame, on the render thread, at a scale from the pixels it was recorded in.</summary>
        public void Draw(SKCanvas canvas, float scale) => bands.Draw(canvas, picture, scale);

        /// <summary>The window will draw the frame no more.</summary>
        public void Dispose()
        {
            if (Interlocked.Exchange(ref done, 1) == 0)
            {
                picture.Dispose();
                bands.Drop();
            }
        }
    }

    /// <summary>
    /// The bands of one frame. The thread that draws takes bands one after another, and the fillers take them too, as they
    /// come free. A filler may be busy with another frame, so its band is never waited for before it has begun on it.
    /// </summary>
    private sealed class Filling(Picture picture, SKBitmap target, SKSizeI size, int count)
    {
        private readonly object finished = new();
        private readonly nint start = target.GetPixels();
        private readonly int rowBytes = target.RowBytes;
        private int taken = -1;
        private int unfinished;
        private Exception? failure;

        public void Run()
        {
            unfinished = count;
            Fillers.Call(this, Math.Min(count, Environment.ProcessorCount) - 1);

            TakeBands();
            lock (finished)
            {
                while (Volatile.Read(ref unfinished) > 0)
                {
                    Monitor.Wait(finished);
                }
            }

            if (failure is not null)
            {
                ExceptionDispatchInfo.Throw(failure);
            }
        }

        public void TakeBands()
        {
            for (int band = Interlocked.Increment(ref taken); band < count; band = Interlocked.Increment(ref taken))
            {
                try
                {
                    FillBand(band);
                }
                catch (Exception exception)
                {
                    // Thrown on a filler it would end the game at once. The drawing thread throws it instead, once no band is
                    // being written any more, so that the pixels are never let go or reused under a filler.
                    Interlocked.CompareExchange(ref failure, exception, null);
                }
                finally
                {
                    if (Interlocked.Decrement(ref unfinished) == 0)
                    {
                        lock (finished)
                        {
                            Monitor.PulseAll(finished);
                        }
                    }
                }
            }
        }

        private void FillBand(int band)
        {
            int top = size.Height * band / count;
            int bottom = size.Height * (band + 1) / count;
            SKImageInfo info = target.Info.WithSize(size.Width, bottom - top);
            using var surface = SKSurface.Create(info, start + (top * rowBytes), rowBytes);
            SKCanvas canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, -top);
            picture.Draw(canvas, SKPoint.Empty, 1);
        }
    }

    /// <summary>
    /// Threads of their own that fill bands beside the drawing thread, one for each other processor. The pool's threads may
    /// all be painting backdrops, or waiting for their share of the processor to do so, and a frame would then be filled by
    /// the drawing thread alone, in several frames' time.
    /// </summary>
    private static class Fillers
    {
        private static readonly BlockingCollection<Filling> Waiting = Start();

        public static void Call(Filling filling, int fillers)
        {
            for (int filler = 0; filler < fillers; filler++)
            {
                Waiting.Add(filling);
            }
        }

        private static BlockingCollection<Filling> Start()
        {
            var waiting = new BlockingCollection<Filling>();
            for (int filler = 1; filler < Environment.ProcessorCount; filler++)
            {
                new Thread(() => Fill(waiting)) { IsBackground = true, Name = "Bands" }.Start();
            }

            return waiting;
        }

        private static void Fill(BlockingCollection<Filling> waiting)
        {
            foreach (Filling filling in waiting.GetConsumingEnumerable())
            {
                filling.TakeBands();
            }
        }
    }
}

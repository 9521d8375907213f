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

    /// <summary>
    /// Sets of pixels kept for the frames to come: one being shown, one being filled, and one for a frame recorded before
    /// the window has let the last but one go.
    /// </summary>
    private const int Kept = 3;

    private readonly Lock gate = new();

    /// <summary>Pixels that no frame fills or shows, kept from one frame to the next for as long as their size holds.</summary>
    private readonly Stack<SKBitmap> spare = new();

    /// <summary>Sets of pixels that frames own.</summary>
    private int lent;

    /// <summary>
    /// One for the owner, until it disposes of the bands, and one for each frame that the window may still draw.
    /// </summary>
    private int holds = 1;
    private int struck;

    /// <summary>Told of a band that failed in a frame that was never drawn, where nobody else would see it.</summary>
    private readonly Action<Exception> lost;

    /// <summary>A canvas with a graphics card plays a picture back faster than the bands fill it.</summary>
    private volatile bool direct;

    public Bands(Action<Exception> lost) => this.lost = lost;

    /// <summary>A seam for tests, which watch when the pixels go: whether any are held.</summary>
    public bool HoldsPixels
    {
        get
        {
            lock (gate)
            {
                return spare.Count > 0 || lent > 0;
            }
        }
    }

    /// <summary>
    /// A frame that the window is to draw, perhaps only after the bands are disposed of. Its bands begin to fill at once, so
    /// that they fill while the window is still handing the last frame over.
    /// </summary>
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

    private Filling? StartFilling(Picture picture)
    {
        SKSizeI size = SKRectI.Ceiling(picture.Bounds).Size;
        int count = Math.Min(Environment.ProcessorCount * PerProcessor, size.Height / LeastHeight);
        if (direct || count <= 1 || size.Width <= 0)
        {
            return null;
        }

        var filling = new Filling(picture, Lend(size), count);
        filling.Start();
        return filling;
    }

    private SKBitmap Lend(SKSizeI size)
    {
        lock (gate)
        {
            while (spare.TryPop(out SKBitmap? pixels))
            {
                if (pixels.Info.Size == size)
                {
                    lent++;
                    return pixels;
                }

                pixels.Dispose();
            }
        }

        var made = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        lock (gate)
        {
            lent++;
        }

        return made;
    }

    private void GiveBack(SKBitmap pixels)
    {
        lock (gate)
        {
            lent--;
            if (spare.Count + lent < Kept && (!spare.TryPeek(out SKBitmap? kept) || kept.Info.Size == pixels.Info.Size))
            {
                spare.Push(pixels);
                return;
            }
        }

        pixels.Dispose();
    }

    /// <summary>The last frame to be done with takes the spare pixels with it; every other set went with its frame.</summary>
    private void Drop()
    {
        if (Interlocked.Decrement(ref holds) > 0)
        {
            return;
        }

        lock (gate)
        {
            while (spare.TryPop(out SKBitmap? pixels))
            {
                pixels.Dispose();
            }
        }
    }

    /// <summary>
    /// A recorded frame, which owns its picture and its pixels, and holds the bands until the window is done with it.
    /// </summary>
    public sealed class Frame : IDisposable
    {
        private readonly Bands bands;
        private readonly Picture picture;
        private readonly Filling? filling;
        private int done;

        internal Frame(Bands bands, Picture picture)
        {
            this.bands = bands;
            this.picture = picture;
            filling = bands.StartFilling(picture);
            Interlocked.Increment(ref bands.holds);
        }

        /// <summary>Shows the frame, on the render thread, at a scale from the pixels it was recorded in.</summary>
        public void Draw(SKCanvas canvas, float scale)
        {
            if (canvas.Context is not null)
            {
                bands.direct = true;
            }

            if (filling is null || canvas.Context is not null)
            {
                picture.Draw(canvas, SKPoint.Empty, scale);
                return;
            }

            SKBitmap shown = filling.Finish();
            using SKPixmap view = shown.PeekPixels();
            using SKImage image = SKImage.FromPixels(view);
            canvas.DrawImage(image, SKRect.Create(shown.Width * scale, shown.Height * scale));
        }

        /// <summary>The window will draw the frame no more.</summary>
        public void Dispose()
        {
            if (Interlocked.Exchange(ref done, 1) != 0)
            {
                return;
            }

            if (filling is not null)
            {
                if (filling.Abandon() is { } failure)
                {
                    bands.lost(failure);
                }

                bands.GiveBack(filling.Target);
            }

            picture.Dispose();
            bands.Drop();
        }
    }

    /// <summary>
    /// The bands of one frame, in pixels of its own. The fillers take bands as they come free, and the thread that draws
    /// takes what is left of them. A filler may be busy with another frame, so its band is never waited for before it has
    /// begun on it.
    /// </summary>
    private sealed class Filling(Picture picture, SKBitmap target, int count)
    {
        private readonly object finished = new();
        private readonly nint start = target.GetPixels();
        private readonly int rowBytes = target.RowBytes;
        private readonly SKSizeI size = target.Info.Size;
        private int taken = -1;
        private int unfinished;
        private Exception? failure;
        private volatile bool drawn;

        public SKBitmap Target => target;

        public void Start()
        {
            unfinished = count;
            Fillers.Call(this, Math.Min(count, Fillers.Count));
        }

        /// <summary>Fills what is left, on the drawing thread, and throws there what failed on a filler.</summary>
        public SKBitmap Finish()
        {
            TakeBands();
            AwaitBands();
            drawn = true;
            if (failure is not null)
            {
                ExceptionDispatchInfo.Throw(failure);
            }

            return target;
        }

        /// <summary>
        /// No band is begun from now on, and those under way are waited for, so that the pixels are never let go or reused
        /// under a filler.
        /// </summary>
        /// <returns>What failed in a frame that was never finished for drawing, and so was thrown nowhere.</returns>
        public Exception? Abandon()
        {
            int last = Interlocked.Exchange(ref taken, count);
            int skipped = count - 1 - Math.Min(last, count - 1);
            if (Interlocked.Add(ref unfinished, -skipped) > 0)
            {
                AwaitBands();
            }

            return drawn ? null : failure;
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
                    // being written any more.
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

        private void AwaitBands()
        {
            lock (finished)
            {
                while (Volatile.Read(ref unfinished) > 0)
                {
                    Monitor.Wait(finished);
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
    /// Threads of their own that fill bands ahead of the drawing thread and beside it: one for each other processor, and
    /// one on a single processor. The pool's threads may all be painting backdrops, and a frame would then be filled by the
    /// drawing thread alone, in several frames' time.
    /// </summary>
    private static class Fillers
    {
        /// <summary>At least one, since a frame begins to fill before any thread draws it.</summary>
        public static int Count { get; } = Math.Max(1, Environment.ProcessorCount - 1);

        private static readonly BlockingCollection<Filling> Waiting = new();
        private static readonly Lock Starting = new();
        private static int Started;

        /// <summary>Hands the filling to as many fillers as are running, up to the number asked for.</summary>
        public static void Call(Filling filling, int fillers)
        {
            for (int filler = Math.Min(fillers, StartMissing()); filler > 0; filler--)
            {
                Waiting.Add(filling);
            }
        }

        /// <summary>
        /// Started as they are first wanted, and not as the class is first used: a thread that the system refuses then would
        /// leave the class unusable for good. A filler that can't be started now is tried again at the next frame, and
        /// meanwhile the drawing thread fills the bands that no filler takes.
        /// </summary>
        private static int StartMissing()
        {
            lock (Starting)
            {
                while (Started < Count)
                {
                    var filler = new Thread(Fill) { IsBackground = true, Name = "Bands" };
                    try
                    {
                        filler.Start();
                    }
                    catch (Exception refused) when (refused is OutOfMemoryException or ThreadStartException)
                    {
                        break;
                    }

                    Started++;
                }

                return Started;
            }
        }

        private static void Fill()
        {
            foreach (Filling filling in Waiting.GetConsumingEnumerable())
            {
                filling.TakeBands();
            }
        }
    }
}

using Brasswake.Art;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// The painter of a replay's frames at one size, made on another thread so that the window never waits for it, or made at
/// once from what was prepared for that size. It owns the painter, whoever draws with it, and lets it go once the making has
/// stopped, made or not.
/// </summary>
internal sealed class Baking : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Task<FramePainter> made;
    private readonly Action<Exception> fault;
    private Task? released;

    /// <summary>Completes once a painter made and then given up, or failed in painting, has stopped painting.</summary>
    private Task abandoned = Task.CompletedTask;
    private bool taken;

    /// <param name="make">Makes the painter, and stops when told to.</param>
    /// <param name="untilPainted">
    /// Whether the painter is made only once it has painted where the camera is headed and the glides, so that it can take
    /// over from another in the middle of a replay without a frame that waits.
    /// </param>
    /// <param name="fault">Told of a failure in letting the painter go.</param>
    public Baking(SKSize pixels, Func<CancellationToken, FramePainter> make, bool untilPainted, Action<Exception> fault)
    {
        Pixels = pixels;
        this.fault = fault;
        CancellationToken cancellation = stop.Token;

        // Not started with the token: a painter handed a prepared opening has to run to let it go.
        made = Task.Run(async () =>
        {
            FramePainter painter = make(cancellation);
            try
            {
                await (untilPainted ? painter.WhenPainted(cancellation) : Task.CompletedTask);
                return painter;
            }
            catch
            {
                abandoned = painter.Release();
                throw;
            }
        });
    }

    private Baking(FramePainter painter, Action<Exception> fault)
    {
        Pixels = painter.Pixels;
        this.fault = fault;
        made = Task.FromResult(painter);
    }

    public SKSize Pixels { get; }

    /// <summary>Completes when the painter is made, or has failed or been given up.</summary>
    public Task Made => made;

    /// <summary>A painter that was made at once, on the window's thread.</summary>
    public static Baking Of(FramePainter painter, Action<Exception> fault) => new(painter, fault);

    /// <summary>The painter, once it is made; a failure to make it is thrown here, for the window to see.</summary>
    public FramePainter? TryTake()
    {
        if (!made.IsCompleted)
        {
            return null;
        }

        taken = true;
        return made.GetAwaiter().GetResult();
    }

    /// <summary>Stops the making, and lets the painter go once nothing is made for it any more.</summary>
    /// <returns>Completes once nothing is painted for the painter any more, and it is let go of.</returns>
    public Task Release()
    {
        if (released is null)
        {
            stop.Cancel();
            released = made.ContinueWith(LetGo, TaskScheduler.Default).Unwrap();
        }

        return released;
    }

    public void Dispose() => Release();

    private Task LetGo(Task<FramePainter> making)
    {
        try
        {
            if (making.IsCompletedSuccessfully)
            {
                return making.Result.Release();
            }

            if (!taken && making.Exception is { } failure && !Failures.IsCancellation(failure))
            {
                fault(Unseen.Cause(failure));
            }
        }
        catch (Exception failure)
        {
            fault(failure);
        }
        finally
        {
            stop.Dispose();
        }

        return abandoned;
    }
}

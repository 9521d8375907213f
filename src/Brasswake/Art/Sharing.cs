namespace Brasswake.Art;

/// <summary>How much of the processor painting may take.</summary>
internal static class Sharing
{
    /// <summary>Painting done while frames are drawn leaves them half the processor, so that they keep coming on time.</summary>
    public static ParallelOptions Background(CancellationToken cancellation = default) =>
        new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2), CancellationToken = cancellation };
}

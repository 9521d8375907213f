namespace Brasswake.Art;

/// <summary>Failures of work done off the window's thread, which are told to whoever would otherwise never see them.</summary>
internal static class Failures
{
    /// <summary>Whether the work was only given up.</summary>
    public static bool IsCancellation(AggregateException failure) =>
        failure.Flatten().InnerExceptions.All(inner => inner is OperationCanceledException);

    /// <summary>Does a step of letting go, and tells of its failure, so that the steps after it are still taken.</summary>
    public static void Guarded(Action letGo, Action<Exception> fault)
    {
        try
        {
            letGo();
        }
        catch (Exception failure)
        {
            fault(failure);
        }
    }
}

using System.Runtime.ExceptionServices;

namespace Brasswake.Art;

/// <summary>The garbage collector can't tell how large a picture is, so pictures are freed by hand.</summary>
internal static class Disposal
{
    /// <summary>Disposes of each, even after one has failed, and then passes the failures on.</summary>
    public static void DisposeAll(this IEnumerable<IDisposable?> pictures)
    {
        List<Exception>? failures = null;
        foreach (IDisposable? picture in pictures)
        {
            try
            {
                picture?.Dispose();
            }
            catch (Exception failure)
            {
                (failures ??= []).Add(failure);
            }
        }

        if (failures is [var only])
        {
            ExceptionDispatchInfo.Throw(only);
        }

        if (failures is not null)
        {
            throw new AggregateException(failures);
        }
    }
}

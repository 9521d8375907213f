namespace Brasswake.Art;

/// <summary>The garbage collector can't tell how large a picture is, so pictures are freed by hand.</summary>
internal static class Disposal
{
    public static void DisposeAll(this IEnumerable<IDisposable> pictures)
    {
        foreach (IDisposable picture in pictures)
        {
            picture.Dispose();
        }
    }
}

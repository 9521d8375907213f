namespace Brasswake.Core.Files;

/// <summary>The C library's heap, which holds what is made outside .NET's own: the pixels of every image, for one.</summary>
public static class Heap
{
    /// <summary>
    /// Has blocks of this many bytes and more mapped on their own, so that each goes back to the system as it is freed, and
    /// no more than this many pools kept for the threads.
    /// </summary>
    /// <returns>Whether the C library took both; only Linux's takes them.</returns>
    public static bool Bound(int mappedFrom, int pools) => Interop.BoundHeap(mappedFrom, pools);

    /// <summary>Gives the free pages within the pools back to the system.</summary>
    /// <returns>Whether the C library can; only Linux's can.</returns>
    public static bool Trim() => Interop.TrimHeap();
}

using System.Collections.Concurrent;

namespace Brasswake.Art;

/// <summary>Makes each picture once, on whichever thread first asks for it, and disposes of them all together.</summary>
internal sealed class Stock<TKey, TPicture>(Func<TKey, TPicture> make) : IDisposable
    where TKey : notnull
    where TPicture : IDisposable
{
    private readonly ConcurrentDictionary<TKey, Lazy<TPicture>> made = new();

    public TPicture Of(TKey key) =>
        made.GetOrAdd(key, static (wanted, maker) => new Lazy<TPicture>(() => maker(wanted)), make).Value;

    /// <summary>A seam for tests: whether the picture for the key has been made.</summary>
    public bool Holds(TKey key) => made.TryGetValue(key, out Lazy<TPicture>? picture) && picture.IsValueCreated;

    public void Dispose()
    {
        IDisposable[] pictures =
            [.. made.Values.Where(picture => picture.IsValueCreated).Select(picture => (IDisposable)picture.Value)];
        made.Clear();
        pictures.DisposeAll();
    }
}

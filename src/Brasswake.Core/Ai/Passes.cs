namespace Brasswake.Core.Ai;

/// <summary>Lets a stage read as a list of passes over its units.</summary>
internal static class Passes
{
    /// <summary>One pass of a stage. Filters and steps alternate item by item, so each sees what the last one ordered.</summary>
    public static void Each<T>(this IEnumerable<T> items, Action<T> step)
    {
        foreach (T item in items)
        {
            step(item);
        }
    }
}

namespace Brasswake.Core.Tests.Fixtures;

internal static class Repetition
{
    /// <summary>What so many calls give, in their order.</summary>
    public static T[] Repeat<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];
}

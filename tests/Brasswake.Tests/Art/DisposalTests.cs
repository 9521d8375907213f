/*
 * Checks that DisposeAll carries on past a failure and a null, and throws the failure afterwards.
 */
using Brasswake.Art;

namespace Brasswake.Tests.Art;

public sealed class DisposalTests
{
    [Fact]
    public void Each_is_disposed_of_after_one_fails_and_the_failure_is_passed_on()
    {
        var disposed = new List<string>();
        // The failing picture and the null stand between the other two, so "land" is recorded only
        // if the loop goes on after both.
        IDisposable?[] pictures = [new Freed("sea", disposed), new Failing(), null, new Freed("land", disposed)];

        var failure = Assert.Throws<InvalidOperationException>(pictures.DisposeAll);

        Assert.Equal("already gone", failure.Message);
        Assert.Equal(["sea", "land"], disposed);
    }

    private sealed class Freed(string name, List<string> disposed) : IDisposable
    {
        public void Dispose() => disposed.Add(name);
    }

    private sealed class Failing : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("already gone");
    }
}

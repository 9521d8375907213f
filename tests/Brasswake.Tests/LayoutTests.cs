/*
 * Fails with one line per breach when code in the game's assembly refers to another folder against
 * the order found for src/Brasswake.
 */
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Tests;

public sealed class LayoutTests
{
    [Fact]
    public void A_folder_of_the_game_uses_only_those_above_it()
    {
        string[] breaches = [.. FolderOrder.Of(typeof(Program).Assembly, "src/Brasswake")
            .Breaches(CodeReferences.Of(typeof(Program).Assembly), Array.Empty<string>().ToLookup(_ => ""))];

        Assert.True(breaches.Length == 0, string.Join('\n', breaches));
    }
}

/*
 * Guards the structure of the rules assembly by inspecting its compiled references. One test holds
 * its folders to a fixed order of use; the other searches for drawing and sound libraries.
 */
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests;

public sealed class LayoutTests
{
    private static readonly CodeReferences Code = CodeReferences.Of(typeof(GameLogic).Assembly);

    // Drawing and sound belong to the game; the rules must build and run without them.
    private static readonly string[] Presentation =
        ["Avalonia", "SkiaSharp", "HarfBuzzSharp", "Silk.NET", "NVorbis", "MonoGame", "OpenTK", "System.Drawing",
            "System.Windows", "PresentationCore", "PresentationFramework", "WindowsBase"];

    [Fact]
    public void A_folder_of_the_rules_uses_only_those_above_it()
    {
        // The turn's sequence alone calls combat and the computer's planning.
        ILookup<string, string> allowed = new[] { "Combat", "Ai" }.ToLookup(_ => typeof(TurnSequence).FullName!);

        string[] breaches = [.. FolderOrder.Of(typeof(GameLogic).Assembly, "src/Brasswake.Core").Breaches(Code, allowed)];

        Assert.True(breaches.Length == 0, string.Join('\n', breaches));
        Assert.Contains("`Turn/TurnSequence`", FolderOrder.Architecture, StringComparison.Ordinal);
        // Ties the exception to a real source file, so that moving the class shows up here.
        Assert.Equal(["src/Brasswake.Core/Turn/TurnSequence.cs"],
            CodeReferences.SourceFilesOf(typeof(TurnSequence)).Select(FolderOrder.InRepository));
    }

    [Fact]
    public void The_rules_refer_to_nothing_that_draws_or_sounds()
    {
        // Combines the assembly's own references with the names its code uses. Matching a whole
        // name or a prefix ending in a dot keeps longer, unrelated names out.
        IEnumerable<string> names = Code.ReferencedAssemblies.Concat(Code.Uses.Values.SelectMany(used => used));

        Assert.Empty(names.Where(name => Presentation.Any(
            part => name == part || name.StartsWith($"{part}.", StringComparison.Ordinal))).Distinct());
    }
}

using Brasswake.Platform;

namespace Brasswake.Menu.Content;

/// <summary>One annotated picture of the slideshow.</summary>
/// <param name="Picture">A file in Assets/Slides.</param>
internal sealed record Slide(string Picture, string Title, string Caption, IReadOnlyList<Callout> Callouts)
{
    public static IReadOnlyList<Slide> Slideshow { get; } = TextFiles.Read<Slide[]>("slides.json");
}

namespace Brasswake.Menu.Content;

/// <summary>A numbered remark on a slide. Its badge is centred on a pixel of the picture, counted from the top left.</summary>
internal sealed record Callout(int Number, double X, double Y, string Text);

using Brasswake.Platform;

namespace Brasswake.Menu.Content;

/// <summary>What the menu says after a decided game, and the store page that it offers, if there is one.</summary>
internal sealed record SiblingProduct(string Title, string Text, string? StoreAddress)
{
    public static SiblingProduct Ours { get; } = TextFiles.Read<SiblingProduct>("sibling.json");

    /// <summary>The system would open anything, programs included, so only an https address counts.</summary>
    public Uri? StorePage =>
        Uri.TryCreate(StoreAddress, UriKind.Absolute, out Uri? address) && address.Scheme == Uri.UriSchemeHttps ? address : null;
}

namespace Brasswake.Core.Turn.Saves;

/// <summary>A save that a later version of the game wrote, in a layout that this one may not know.</summary>
internal sealed class NewerSaveException(int version) : Exception(
    $"it was saved by a newer version of Brasswake (save version {version}), and this one reads saves up to version "
    + $"{SaveVersion.Current}.")
{
    public int Version => version;
}

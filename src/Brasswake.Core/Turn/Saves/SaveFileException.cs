namespace Brasswake.Core.Turn.Saves;

/// <summary>A save can't be read. The message is one line, fit to show to the player.</summary>
public sealed class SaveFileException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The version of a save that a newer version of the game wrote; null for any other failure.</summary>
    public int? NewerVersion => (InnerException as NewerSaveException)?.Version;
}

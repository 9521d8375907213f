namespace Brasswake.Core.Turn.Saves;

/// <summary>A save can't be read. The message is one line, fit to show to the player.</summary>
public sealed class SaveFileException(string message, Exception? cause = null) : Exception(message, cause);

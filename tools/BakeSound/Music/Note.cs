namespace Brasswake.BakeSound.Music;

/// <summary>A note as it is performed. Times are in seconds from the start of the piece.</summary>
internal sealed record Note(Instrument Instrument, int Key, double Start, double Length, double Velocity);

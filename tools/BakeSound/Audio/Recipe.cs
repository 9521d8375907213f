namespace Brasswake.BakeSound.Audio;

/// <summary>How one clip is made, and how loud it is to be, in LUFS.</summary>
internal sealed record Recipe(string Name, double Loudness, Func<Recording> Record);

namespace Brasswake.BakeSound.Audio;

/// <summary>A temporary file that goes when it is disposed.</summary>
internal sealed class ScratchFile : IDisposable
{
    public string Name { get; } = Path.GetTempFileName();

    public void Dispose() => File.Delete(Name);
}

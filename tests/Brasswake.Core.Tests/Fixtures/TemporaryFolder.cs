/*
 * Creates a uniquely named folder in the system's temporary directory and deletes it, contents
 * included, on disposal.
 */
namespace Brasswake.Core.Tests.Fixtures;

internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brasswake-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

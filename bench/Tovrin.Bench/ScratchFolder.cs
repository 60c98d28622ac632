namespace Tovrin.Bench;

/// <summary>A fresh folder for one benchmark's settings and logs, removed afterwards.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tovrin-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

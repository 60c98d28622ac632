namespace Tovrin.Engine.Storage;

/// <summary>
/// Replaces one file so that a crash or a power cut at any moment leaves either the old contents or the
/// new ones on disk, never a torn mix. The new bytes go to <c>&lt;name&gt;.tmp</c> in the same folder and are
/// flushed to the disk; then one rename puts them in the file's place, and the file they replace stays
/// behind as <c>&lt;name&gt;.bak</c>. The folder is created when it is missing.
/// </summary>
public sealed class AtomicFile
{
    /// <summary>Prepares writes to <paramref name="path"/>; nothing is touched on disk until <see cref="Write"/>.</summary>
    public AtomicFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        BackupPath = Path + ".bak";
        TemporaryPath = Path + ".tmp";
        Folder = System.IO.Path.GetDirectoryName(Path)!;
    }

    /// <summary>The file, as a full path.</summary>
    public string Path { get; }

    /// <summary>Where the previous contents are kept after each write.</summary>
    public string BackupPath { get; }

    /// <summary>Where the new contents are written before they take the file's place.</summary>
    public string TemporaryPath { get; }

    private string Folder { get; }

    /// <summary>
    /// Writes <paramref name="contents"/> as the file's new contents. On failure the file is left as it was
    /// and the exception (an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>) is
    /// passed on for the caller to report.
    /// </summary>
    public void Write(ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Folder);
        try
        {
            // Unbuffered: the caller already holds the whole document, so a buffer would only copy it.
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            // File.Replace needs an existing target; the first write has none, so a plain rename does.
            if (File.Exists(Path))
            {
                File.Replace(TemporaryPath, Path, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(TemporaryPath, Path);
            }
        }
        catch
        {
            DeleteLeftoverTemporary();
            throw;
        }
    }

    private void DeleteLeftoverTemporary()
    {
        try
        {
            File.Delete(TemporaryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write truncates it anyway; the original failure is the one worth reporting.
        }
    }
}

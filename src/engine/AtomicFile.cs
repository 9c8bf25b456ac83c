/*
 * Writes the whole content to a draft beside the target, then renames it over the target, so that
 * readers of the path meet only complete content.
 */
using System.Text;

namespace Durnax.Engine;

/// <summary>Replaces a file so that a crash leaves either the old content or the new, never a part of it.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text, string? backupPath = null) =>
        Write(path, Encoding.UTF8.GetBytes(text), backupPath);

    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(draft, options))
        {
            stream.Write(bytes);
            // Must precede the rename, or the new name could reach the disk before the bytes do.
            stream.Flush(flushToDisk: true);
        }

        // File.Replace needs an existing target, so a first write makes no backup.
        if (backupPath is not null && File.Exists(path))
            File.Replace(draft, path, backupPath);
        else
            File.Move(draft, path, overwrite: true);
    }
}

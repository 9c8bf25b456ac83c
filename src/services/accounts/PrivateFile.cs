namespace Durnax.Services.Accounts;

/// <summary>Writes a file that only its owner can read, whole or not at all.</summary>
public static class PrivateFile
{
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".new";
        using (var stream = new FileStream(draft, options))
            stream.Write(contents);
        File.Move(draft, path, overwrite: true);
    }
}

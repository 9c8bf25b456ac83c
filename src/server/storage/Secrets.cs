using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Durnax.Engine;

namespace Durnax.Server.Storage;

/// <summary>Random tokens, and the digests under which tokens and device ids are stored.</summary>
static class Secrets
{
    const int TokenDigits = 48;
    const int KeyBytes = 32;

    public static string NewToken() => RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>For a secret with few possible values: without the key, the stored digest cannot be tried against them.</summary>
    public static string KeyedHash(byte[] key, string secret) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(secret)));

    /// <summary>The server's key in that file, made on first use. A damaged one is replaced: only codes in flight end.</summary>
    public static byte[] Key(string path)
    {
        var stored = new byte[KeyBytes];
        if (File.Exists(path)
            && Convert.FromHexString(File.ReadAllText(path).Trim(), stored, out _, out var written) == OperationStatus.Done
            && written == KeyBytes)
        {
            PrivateFiles.Keep(path);
            return stored;
        }

        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        AtomicFile.Write(path, Convert.ToHexStringLower(key));
        return key;
    }
}

/// <summary>The data folder's secrets are for the server's own user alone: its files 0600, its folders 0700.</summary>
public static class PrivateFiles
{
    const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Makes the folder, or closes it to others if it is there already.</summary>
    public static DirectoryInfo Folder(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path);

        var folder = Directory.CreateDirectory(path, FolderMode);
        if (folder.UnixFileMode != FolderMode)
            folder.UnixFileMode = FolderMode;
        return folder;
    }

    /// <summary>Closes a file that is there to others; one that is not is left to whoever makes it.</summary>
    public static void Keep(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && File.GetUnixFileMode(path) != FileMode)
            File.SetUnixFileMode(path, FileMode);
    }

    /// <summary>Makes an empty private file if there is none, so that what a library writes into it stays private.</summary>
    public static void Create(string path)
    {
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = FileMode;
            new FileStream(path, options).Dispose();
        }

        Keep(path);
    }

    /// <summary>Makes the folder private, and every file in it.</summary>
    public static DirectoryInfo KeepAll(string path)
    {
        var folder = Folder(path);
        foreach (var file in folder.EnumerateFiles())
            Keep(file.FullName);
        return folder;
    }
}

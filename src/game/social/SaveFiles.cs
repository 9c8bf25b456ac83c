namespace Durnax.Game.Social;

/// <summary>The profile's folder for records that are too large for the preferences, one text a key.</summary>
public static class SaveFiles
{
    const string Extension = ".json";

    static string? Folder => Device.ProfileFolder is { } profile ? Path.Combine(profile, "saves") : null;

    /// <summary>Null when nothing is stored, or there is no profile folder.</summary>
    public static string? Read(string key)
    {
        if (PathOf(key) is not { } path || !File.Exists(path))
            return null;

        return File.ReadAllText(path);
    }

    /// <summary>Written beside and then moved over, so that a crash leaves the old text or the new one.</summary>
    public static void Write(string key, string text)
    {
        if (PathOf(key) is not { } path)
            return;

        Directory.CreateDirectory(Folder!);
        var fresh = path + ".new";
        File.WriteAllText(fresh, text);
        File.Move(fresh, path, overwrite: true);
    }

    public static void DeleteAll()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    // Keys are the game's own constants; a key that is no plain file name is refused rather than followed.
    static string? PathOf(string key)
    {
        if (Folder is not { } folder)
            return null;

        if (key.Length == 0 || key != Path.GetFileName(key) || key.StartsWith('.'))
            throw new ArgumentException($"'{key}' is no plain name for a saved record.", nameof(key));
        return Path.Combine(folder, key + Extension);
    }
}

namespace Durnax.Game.Social;

// TODO(social): reading and writing come with the chat history.
/// <summary>The profile's folder for records that are too large for the preferences.</summary>
public static class SaveFiles
{
    static string? Folder => Device.ProfileFolder is { } profile ? Path.Combine(profile, "saves") : null;

    public static void DeleteAll()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}

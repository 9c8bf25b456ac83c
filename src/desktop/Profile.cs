/*
 * Claims a folder for one running game by keeping a file inside it open and unshared. Open creates
 * the folder, takes the lock through Hold and only then builds the Profile, so whoever has an
 * instance has the lock too. Dispose closes the stream, which gives the folder up.
 */
using Durnax.Desktop.Window;

namespace Durnax.Desktop;

/// <summary>A player's folder, held against other games until disposed. The system frees it even after a crash.</summary>
public sealed class Profile : IDisposable
{
    const string LockFile = "lock";

    readonly FileStream held;

    Profile(string folder, FileStream held) => (Folder, this.held) = (folder, held);

    public static string UsualFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameWindow.Title);

    public string Folder { get; }

    /// <exception cref="StartupException">The folder cannot be written to, or another game holds it.</exception>
    public static Profile Open(string folder)
    {
        try
        {
            var full = Directory.CreateDirectory(folder).FullName;
            return new Profile(full, Hold(full));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The refusal that Hold words itself is a StartupException, which the filter lets
            // through unwrapped.
            throw new StartupException($"The profile folder '{folder}' cannot be used: {exception.Message}", exception);
        }
    }

    public void Dispose() => held.Dispose();

    static FileStream Hold(string folder)
    {
        var path = Path.Combine(folder, LockFile);
        try
        {
            // A lock file left from an earlier run does no harm: only an open handle on it blocks,
            // not its presence.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(path))
        {
            throw new StartupException($"Another game is using '{folder}'; close it or pass --profile DIR.", exception);
        }
    }
}

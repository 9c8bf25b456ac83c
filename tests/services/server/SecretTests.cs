/*
 * Checks two protections of a server's data: the Unix modes of its files and folders, and the key
 * behind the stored hashes of mailed codes. Both tests drive the account service through a client
 * to make the server write its secrets, then look at the disk or the database directly.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Durnax.Server.Hosting;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class SecretTests
{
    const string Email = "ann@example.com";
    /// <summary>
    /// Mode 0600; folders get 0700, as a folder cannot be entered without the execute bit.
    /// </summary>
    const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode PrivateFolder = Private | UnixFileMode.UserExecute;

    /// <summary>
    /// A new object at each use, so what one request adds to it cannot turn up in another.
    /// </summary>
    static ScriptData Address => new() { ["email"] = Email };

    /// <summary>Embedded, as the game runs it in a profile, and hosted with a certificate of its own.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_database_and_every_secret_are_for_the_servers_user_alone(bool isHosted)
    {
        // Windows has no Unix modes to read, so there the test passes without checking anything.
        if (OperatingSystem.IsWindows())
            return;

        using var world = new BackendWorld(isHosted ? new HostOptions(new IPEndPoint(IPAddress.Any, 0)) : null);
        var ann = world.LoggedIn("ann");
        // The order matters: verifying needs the mailed code, and the last request posts the
        // password that tying the address returns.
        ann.Account(WebPaths.Register, Address);
        ann.Account(WebPaths.Verify, Address.With(new() { ["code"] = int.Parse(world.MailedCode(Email)) }));
        var password = ann.Send(EventCodes.TieEmailAccount, new() { ["username"] = Email }).GetString("password");
        ann.Account(WebPaths.UpdateAccount, Address.With(new() { ["userName"] = Email, ["password"] = password }));

        var folder = world.Options.DataFolder;
        string[] secrets =
            ["server.db", "keys/mail-codes.key", $"outbox/{Email}.txt", .. isHosted ? (string[])["certificate.pem"] : []];
        // Existence is checked by name first, as AssertPrivate looks only at what it finds and
        // would pass over a missing file.
        Assert.All(secrets, secret => Assert.True(File.Exists(Path.Combine(folder, secret)), secret));
        Assert.Contains(Directory.EnumerateFiles(world.Options.KeysFolder), file => file.EndsWith(".xml"));
        AssertPrivate();

        // A folder from an older server is closed when the server starts on it.
        world.Stop();
        // The database becomes 0644 and, below, the keys folder 0705; the restart must bring them
        // back to 0600 and 0700.
        File.SetUnixFileMode(Path.Combine(folder, "server.db"), Private | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.SetUnixFileMode(world.Options.KeysFolder, PrivateFolder | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        world.Start();
        AssertPrivate();

        void AssertPrivate()
        {
            // The folder itself is checked apart, as enumerating it gives only what lies inside.
            Assert.Equal(PrivateFolder, ModeOf(folder));
            Assert.All(Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories),
                path => Assert.Equal((path, PrivateFolder), (path, ModeOf(path))));
            Assert.All(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories),
                path => Assert.Equal((path, Private), (path, ModeOf(path))));
        }
    }

    static UnixFileMode ModeOf(string path) => OperatingSystem.IsWindows() ? default : File.GetUnixFileMode(path);

    [Fact]
    public void A_stored_code_cannot_be_checked_without_the_servers_key()
    {
        using var world = new BackendWorld();
        var ann = world.Add("ann");
        ann.Account(WebPaths.Register, Address);
        // Read straight from the table, to be compared with the hashes of all 900,000 codes from
        // 100,000 to 999,999.
        var stored = world.Server.Database.First<string>("SELECT code_hash FROM email_codes");

        // All the codes that there can be, tried as one who has read the database would try them.
        var found = Enumerable.Range(100_000, 900_000).Any(code => UnkeyedHash(code) == stored);
        Assert.False(found);

        // A code stored by an older server is simply not accepted, like one that has run out.
        var code = int.Parse(world.MailedCode(Email));
        // The code sent next is the right one, so only the form of its stored hash can get it
        // refused.
        world.Server.Commit(() => world.Server.Database.Execute(
            "UPDATE email_codes SET code_hash = @hash", new { hash = UnkeyedHash(code) }));
        Assert.NotEqual(0, ann.Account(WebPaths.Verify, Address.With(new() { ["code"] = code })).GetInt("errorCode"));

        // Asking again replaces the unusable hash, so the owner is not locked out.
        ann.Account(WebPaths.Register, Address);
        var answer = ann.Account(WebPaths.Verify, Address.With(new() { ["code"] = int.Parse(world.MailedCode(Email)) }));
        Assert.Equal(0, answer.GetInt("errorCode"));

        static string UnkeyedHash(int code) =>
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Email}:{code}")));
    }
}

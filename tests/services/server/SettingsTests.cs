/*
 * Replaces the server's settings file while it runs and checks, through what a login returns,
 * which settings are in force. Each case puts a good file in place, then a wrong one, then a good
 * one again.
 */
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class SettingsTests : IDisposable
{
    const string GoodDocument =
        """{ "requiredVersion": "v1.0", "documents": { "game": { "Version": { "configVersion": "0091" }, "Data": { "MaxTankLVToUpgrade": 1 } } } }""";

    readonly BackendWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A file that parses but that the server cannot use is reported, and the settings before it stay whole.</summary>
    [Theory]
    [InlineData("""{ "requiredVersion": "v2.0", "documents": { "game": null } }""")]
    [InlineData("""{ "requiredVersion": "v2.0", "documents": { "game": { "Data": { "MaxTankLVToUpgrade": "twenty" } } } }""")]
    [InlineData("""{ "requiredVersion": "v2.0", "documents": { "other": { "Data": { "ApplicationUser": 5 } } } }""")]
    [InlineData("""{ "requiredVersion": "v2.0", "documents": { "bannedWords": { "Data": { "words": 7 } } } }""")]
    [InlineData("""{ "requiredVersion": "v2.0", "documents": { "game": { "Version": 3 } } }""")]
    public void A_file_that_parses_but_holds_a_wrong_document_leaves_the_old_settings(string json)
    {
        var ann = world.LoggedIn("ann");
        Edit(GoodDocument, minute: 1);
        Assert.Equal("0091", ann.LogIn().ScriptData.GetData("VersionConfig")?.GetString("configVersion"));

        Edit(json, minute: 2);
        var login = ann.LogIn();
        Assert.Equal("0091", login.ScriptData.GetData("VersionConfig")?.GetString("configVersion"));
        Assert.Equal("v1.0", login.ScriptData.GetString("Ver"));
        // GoodDocument sets MaxTankLVToUpgrade to 1, and -2 is the answer expected while that
        // limit still holds.
        Assert.Equal(-2, ann.Success(EventCodes.UpgradeTank, new() { ["IDTANK"] = "0a" }));
        Assert.Contains(world.Logged, entry => entry.Message.Contains("Keeping the old settings", StringComparison.Ordinal));

        // A later file that is right comes into force as usual.
        Edit("""{ "requiredVersion": "v2.0" }""", minute: 3);
        Assert.Equal("v2.0", ann.LogIn().ScriptData.GetString("Ver"));
    }

    /// <summary>
    /// The file is written and dated elsewhere and then moved into place, so the server does not
    /// meet it half written. The move keeps the date, and a higher minute gives each edit a
    /// different, later write time however fast the test runs.
    /// </summary>
    void Edit(string json, int minute)
    {
        var draft = Path.Combine(world.Folder, "draft");
        File.WriteAllText(draft, json);
        File.SetLastWriteTimeUtc(draft, DateTime.UnixEpoch.AddMinutes(minute));
        File.Move(draft, Path.Combine(world.Options.DataFolder, "settings.json"), overwrite: true);
    }
}

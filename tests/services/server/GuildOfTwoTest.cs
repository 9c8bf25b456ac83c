using Durnax.Server.Guild;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

/// <summary>A server on which ann leads the Iron Wolves and bob has joined them; both can afford anything.</summary>
public abstract class GuildOfTwoTest : IDisposable
{
    protected readonly BackendWorld world = new();
    protected readonly Client leader;
    protected readonly Client mate;
    protected readonly string guildId;
    protected readonly MatchTable matches;

    /// <param name="start">Readies the world before anyone logs in, such as setting its clock.</param>
    protected GuildOfTwoTest(Action<BackendWorld>? start = null)
    {
        start?.Invoke(world);
        matches = new MatchTable(world);
        leader = world.LoggedIn("ann", Rich);
        mate = world.LoggedIn("bob", Rich);
        guildId = Found(leader, "Iron Wolves", "IW");
        mate.Send(GuildEventCodes.JoinGuild, new() { ["PlayerId"] = mate.Id, ["GuildId"] = guildId });
    }

    public void Dispose()
    {
        matches.Dispose();
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Founds an open guild in Germany; its id.</summary>
    protected static string Found(Client client, string name, string tag)
    {
        var settings = new ScriptData { ["name"] = name, ["tag"] = tag, ["location"] = "Germany", ["type"] = 0 };
        return client.Send(GuildEventCodes.CreateGuild, new() { ["guildPush"] = new ScriptData { ["guildsInfo"] = settings } })
            .GetData("guildInfo")!.GetString("id")!;
    }

    protected static void Rich(PlayerRecord player)
    {
        player.Coins = 100_000;
        player.Gems = 10_000;
        player.Exp = 100_000;
    }

    /// <summary>The Iron Wolves as stored.</summary>
    protected GuildRecord Guild() => world.Server.Get<GuildStore>().Find(guildId)!;

    /// <summary>Changes the stored Iron Wolves behind the players' backs.</summary>
    protected void Change(Action<GuildRecord> change) => world.Server.Commit(() =>
    {
        var store = world.Server.Get<GuildStore>();
        var guild = store.Find(guildId)!;
        change(guild);
        store.Save(guild);
    });
}

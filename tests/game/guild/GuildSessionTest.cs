using Durnax.Game.Guild;
using Durnax.Server.Players;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Guild;

/// <summary>Sessions with the guild service, in which ann, who can afford anything, founds the Iron Wolves.</summary>
public abstract class GuildSessionTest : SessionTest
{
    protected static GuildService Guilds => GuildService.instance!;

    /// <summary>Ann founds the guild and loads her member's data, as the guild page does.</summary>
    protected void Founded()
    {
        FoundGuild();
        Guilds.LoadDataPlayer();
        Settle();
    }

    /// <summary>Ann, online with the guild service, founds the guild; nothing of it is loaded yet.</summary>
    protected void FoundGuild()
    {
        GoOnline("ann", Rich);
        Stage.Add<GuildService>();
        Stage.Add<GuildController>();
        Guilds.GetGuildID();
        Settle();
        Guilds.CreateNewGuild(new GuildPush { idAvatar = "2", name = "Iron Wolves", tag = "IW", location = "Germany" });
        Settle();
    }

    /// <summary>Changes the own guild as the server keeps it.</summary>
    protected void ChangeStoredGuild(Action<Durnax.Server.Guild.GuildRecord> change) => server.Core.Commit(() =>
    {
        var store = server.Core.Get<Durnax.Server.Guild.GuildStore>();
        var stored = store.Find(User.idGuild)!;
        change(stored);
        store.Save(stored);
    });

    protected static void Rich(PlayerRecord player)
    {
        player.Coins = 100_000;
        player.Gems = 5_000;
        player.Exp = 100_000;
    }
}

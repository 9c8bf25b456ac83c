using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys;

/// <summary>Requests of the session that no screen of the game makes, called as a control bound to them would.</summary>
public sealed class SessionJourneys : Journey
{
    static GameSparksManager Session => GameSparksManager.Instance;

    [Fact]
    public void The_lobby_request_offers_the_players_waiting_in_the_region_for_an_invitation()
    {
        var host = world.Launch(Account.Veteran).OpenLobby().CreateRoom("Galaxy awaits");
        var waiting = world.Launch(Account.Regular).OpenLobby();
        var name = waiting.Read(() => Session.applicationUser.displayName);

        host.Do(() => Session.GetAllPlayerInLobby()).Until(() => MainMenu.instand!.hostGameManager.PlayerInviteItem != null);
        var offered = host.Read(() => MainMenu.instand!.hostGameManager.PlayerInviteItem!.Single());
        Assert.Equal((name, 300, 160), (offered.DisplayName, offered.EXP, offered.Score));
        Assert.False(host.Read(() => Session.IsDisconnect || MainMenu.instand!.panelLoading.Active));
    }

    [Fact]
    public void Unlocking_every_skin_of_a_tank_lasts_only_until_the_next_start()
    {
        var player = world.Launch(Account.Regular);
        static bool[] Owned() => [.. ConfigGame.Current.FindTank("1b")!.tankSkins.Select(skin => skin.isMine)];
        Assert.Contains(false, player.Read(Owned));

        player.Do(() => Session.UnlockAllTankSkin(ConfigGame.Current.FindTank("1b")!));
        Assert.DoesNotContain(false, player.Read(Owned));
        Assert.Contains(false, player.Restart().Until(Account.Regular.IsReady).Read(Owned));
    }
}

/*
 * Keeps several players in the lobby at once, because what one does is pictured on another's
 * screen. The host's room must exist before the guest can join it by id, and the guest must be
 * seated before the host can kick. The last steps play a shortened match and return the host to
 * the menu.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>Friends meeting: the list of rooms, the waiting room, invitations and requests.</summary>
public sealed class RoomsTour : Tour
{
    protected override void Walk(World world)
    {
        var host = world.Launch(Account.Veteran).OpenLobby();
        Shot(host, "empty-list");
        Shot(host.Click("region"), "regions").Press(Key.Escape);

        // Shown only when a reconnection has to ask for a region again.
        var chooser = host.Read(() => MenuRoomLayer.Instance.chooseServerController);
        // The panel is switched on and off directly, since no click here opens it, and it must be
        // gone before the next button is clicked.
        Shot(host.Do(() => chooser.Active = true), "server-chooser").Do(() => chooser.Active = false);
        Shot(host.Click("createRoom"), "create").Press(Key.Escape);
        host.CreateRoom("Galaxy awaits", password: "stars");
        // A further player opens a room of the one-against-all mode, which also gives the list
        // below a second kind of room.
        Shot(
            world.Launch(Account.Veteran).OpenLobby().CreateRoom("Run for your life", RoomMode.HOST_SOLO_1VSALL), "waiting-solo");

        var guest = world.Launch(Account.Veteran).OpenLobby();
        var invited = world.Launch(Account.Regular).OpenLobby();
        Shot(invited, "list");
        Shot(guest.Click("joinById"), "join-by-id").Type(host.RoomId).Press(Key.Enter);
        // The room was created with the password "stars", so "moon" is refused and gives the error
        // picture; the right word follows.
        Shot(guest.Type("moon"), "password").Press(Key.Enter);
        Shot(guest, "error").Click("dismiss").Fill("room password", "stars").Press(Key.Enter).UntilSeated();

        Shot(host.Click("invite").Click("invite from lobby").Click("tick"), "invite").Click("sendInvitations");
        Shot(invited, "invitation").Click("deny");
        Shot(host, "waiting-host");
        Shot(guest, "waiting-member");
        Shot(host.Click("editRoom"), "edit").Press(Key.Escape);

        // The screen's own panel of lobby players, which only a request that no button makes opens.
        Shot(host.Do(() => HostGameManager.GetAllPlayerInLobby()).Until("Regular4"), "invite-panel").Press(Key.Escape);
        // Cancelling keeps the host in the room, which the kick and the start of the game still
        // need.
        Shot(host.Press(Key.Escape), "leave").Click("cancel");

        // The invited player gets this request and accepts it below, which gives the host a friend
        // to show in the invite panel.
        host.AskFriendship(invited);
        invited.AskFriendship(guest).Wait(5);
        Shot(invited.Click("friendRequests"), "requests").Click("accept").Press(Key.Escape).Press(Key.Escape);
        Shot(host.Click("kick").Wait(5).Click("invite"), "invite-friends").Press(Key.Escape);
        Shot(invited.Do(() => MenuRoomLayer.Instance.JoinRandomSoloRoom(mapID: 1)), "matching");

        // Cutting the clock to one second lets the match end by itself without its full length
        // being waited out.
        host.Click("startGame").UntilBattleStarts().LeaveSeconds(1).UntilBattleEnds().UntilRewardsAreCounted();
        Shot(host.ReturnToMenu().Wait(1), "meet-again");
    }
}

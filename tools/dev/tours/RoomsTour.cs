using Durnax.Dev.Driving;
using Durnax.Game.Rooms;

namespace Durnax.Dev.Tours;

/// <summary>Friends meeting: the list of rooms, the waiting room, invitations and requests.</summary>
public sealed class RoomsTour : Tour
{
    protected override void Walk(World world)
    {
        var host = world.Launch(Account.Veteran).OpenLobby();
        Shot(host, "empty-list");
        Shot(host.Click("region"), "regions").Press(Key.Escape);
        Shot(host.Click("createRoom"), "create").Press(Key.Escape);
        host.CreateRoom("Galaxy awaits", password: "stars");
        world.Launch(Account.Veteran).OpenLobby().CreateRoom("Run for your life", RoomMode.HOST_SOLO_1VSALL);

        var guest = world.Launch(Account.Veteran).OpenLobby();
        var invited = world.Launch(Account.Regular).OpenLobby();
        Shot(invited, "list");
        Shot(guest.Click("joinById"), "join-by-id").Type(host.RoomId).Press(Key.Enter);
        Shot(guest.Type("moon"), "password").Press(Key.Enter);
        Shot(guest, "error").Click("dismiss").Fill("room password", "stars").Press(Key.Enter).UntilSeated();

        Shot(host.Click("invite").Click("invite from lobby").Click("tick"), "invite").Click("sendInvitations");
        Shot(invited, "invitation").Click("deny");
        Shot(host, "waiting-host");
        Shot(guest, "waiting-member");
        Shot(host.Click("editRoom"), "edit").Press(Key.Escape);
        Shot(host.Press(Key.Escape), "leave");

        host.AskFriendship(invited);
        invited.AskFriendship(guest).Wait(5);
        Shot(invited.Click("friendRequests"), "requests").Press(Key.Escape).Press(Key.Escape);
        Shot(invited.Do(() => PhotonNetworkMainMenu.Instance.JoinRandomSoloRoom(mapID: 1)), "matching");
    }
}

using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Rooms;

namespace Durnax.Dev.Driving;

/// <summary>The steps by which players meet in a host room. They click by name, so they work in every language.</summary>
public static class RoomSteps
{
    const int LongestField = 32;

    extension(Driver player)
    {
        public RoomClient Net => player.App.Get<RoomClient>();

        public string RoomId => player.Net.Room!.Id;

        public Driver OpenLobby() =>
            player.Click("lobby").Until("createRoom").Until(() => player.Net.InLobby, "the lobby is joined");

        /// <summary>From the list of rooms into a new room of one's own.</summary>
        public Driver CreateRoom(string name, RoomMode mode = RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, string password = "") =>
            player.Click("createRoom").Fill("name field", name).Fill("password field", password)
                .ChooseMode(mode).Click("create").UntilSeated();

        public Driver ChooseMode(RoomMode mode)
        {
            foreach (var _ in Enum.GetValues<RoomMode>().Where(other => other.IsHosted))
            {
                if (player.Read(() => MenuRoomLayer.Instance.hostGameManager.roomMode) != mode)
                    player.Click("next mode");
            }

            return player;
        }

        public Driver JoinById(string id) => player.Click("joinById").Type(id).Press(Key.Enter);

        public Driver UntilSeated() =>
            player.Until(() => player.Net is { InRoom: true, Me.IsAssigned: true }, "the player has a seat");

        /// <summary>Asks from the other player's profile, which any screen may open.</summary>
        public Driver AskFriendship(Driver other) => player.OpenProfileOf(other).Click("relation").Wait(0.5f).CloseProfile();

        /// <summary>Replaces what a text field holds.</summary>
        public Driver Fill(string name, string text)
        {
            player.Click(name).Press(Key.End);
            for (var i = 0; i < LongestField && player.Read(() => Engine.Ui.UiSystem.Current.Focused!.Text.Length > 0); i++)
                player.Press(Key.Backspace);
            return player.Type(text);
        }
    }
}

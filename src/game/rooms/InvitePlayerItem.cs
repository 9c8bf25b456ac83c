/*
 * Draws one row for the player given at construction, where a tap on the row asks for that
 * player's profile and the button sends a room invitation through Reports.
 */
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>A lobby player in the host screen's own invite panel, who can be invited once.</summary>
public sealed class InvitePlayerItem(UserItem item) : View
{
    readonly PlayerPortrait portrait = new();
    Button inviteBtn = null!;

    public UserItem Item => item;

    protected override void OnCreate() => portrait.Show(item);

    protected override Widget Layout() =>
        Clickable(ListRow(
            portrait,
            Literal(item.DisplayName).Plain().Left().Grow(),
            Amount("trophy", item.Score),
            inviteBtn = SmallButton("invite", Look.Positive, Invite)))
            .OnClick(OpenProfile);

    void OpenProfile()
    {
        ShowLoading(true);
        Reports?.GetInformationUser(item);
    }

    void Invite()
    {
        // Switched off before the send, so a second tap cannot repeat it; nothing in this class
        // switches it on again.
        inviteBtn.Interactable = false;
        Reports?.InviteGoToRoom(item.UID);
    }
}

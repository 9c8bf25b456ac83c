namespace Durnax.Game.Social;

// TODO(social): only what the session calls is declared.
/// <summary>Another player's profile.</summary>
public sealed class OtherProfileController : Behaviour
{
    public UserInfomation? Item { get; set; }

    public void Redraw() { }
    public void HideUnfriendPopup() { }
}

namespace Durnax.Game.Social;

// TODO(social): the streamer codes: the player's own list, its rewards and the codes of others.
/// <summary>The streamer-code tab of the social panel.</summary>
public sealed class GiftcodeYoutuberController : TabPanelBase
{
    public override void OpenPanel(bool isOpen) => Active = isOpen;

    protected override Widget Layout() => Layers();
}

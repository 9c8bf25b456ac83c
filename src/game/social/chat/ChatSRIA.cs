namespace Durnax.Game.Social;

// TODO(social): the rows of a channel.
/// <summary>The rows of one chat channel.</summary>
public sealed class ChatSRIA : View
{
    protected override Widget Layout() => Layers();
}

namespace Durnax.Game.Social;

// TODO(social): only what the session reads is declared.
/// <summary>One chat line.</summary>
public sealed record MessageItemData(UserItem Sender, string ContentMessage);

namespace Durnax.Game.Social;

/// <summary>What the chat adds to a friend's row.</summary>
public static class ChatRows
{
    extension(UserItem row)
    {
        /// <summary>Copies the unread friend lines of this player from the chat listener.</summary>
        public void RetrieveNumberIncomingMessages() =>
            row.nIncomingMessages = row.UID.Length > 0 && ChatListener.instance?.UnreadOf(row.UID) is { } unread ? unread : 0;
    }
}

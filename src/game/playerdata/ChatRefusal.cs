namespace Durnax.Game.PlayerData;

/// <summary>
/// Tells the player of a line that nobody heard because it followed the last too closely. The send button already
/// waits as long, so only lines that travelled unevenly meet it.
/// </summary>
public static class ChatRefusal
{
    public static void TellIfRefused(ScriptData answer)
    {
        if (answer.Read<AnswerOutcome>().Code == Refusals.ChatTooSoon)
            VarnObserver.PostEvent(DataEvent.chatTooSoon);
    }
}

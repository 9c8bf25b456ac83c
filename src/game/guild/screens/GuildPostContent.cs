namespace Durnax.Game.Guild;

// TODO(guild): loads the guild's announcements into the guild tab of the chat.
/// <summary>The guild's announcement board.</summary>
public static class GuildPostContent
{
    public static void GetAllAnoucementMail()
    {
    }
}

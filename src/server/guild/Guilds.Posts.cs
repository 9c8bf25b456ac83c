/*
 * Serves a guild's board through one request: the caller's membership and guild are looked up
 * first, then the stored posts are read back or a draft goes to Post. Post checks the role and
 * gold, cleans the texts and narrows the named players to members, then charges the vault, stores
 * the post as JSON, trims the board and sends the mails. The line column orders the posts.
 */
using Durnax.Server.Backend;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

public sealed partial class Guilds
{
    const int KeptPosts = 30;
    const int LongestPostText = 200;

    /// <summary>
    /// An empty "anoucement" loads the guild's board; a post is for the leader and co-leaders, goes to members only,
    /// and mails each member that it names.
    /// </summary>
    [Handles(GuildEventCodes.Announcements)]
    ScriptData Announcements(Call call)
    {
        if (Store.MembershipOf(call.PlayerId) is not { } membership || Store.Find(membership.GuildId) is not { } guild)
            return Refused;

        if (GuildPostsRequest.IsPost(call.Attributes))
        {
            var post = call.Attributes.Read<GuildPostsRequest>().Post ?? throw Call.Invalid(GuildPostsRequest.RequestKey);
            return Post(call, membership, guild, post);
        }

        var posts = Database.List<string>(
            "SELECT data FROM guild_posts WHERE guild_id = @GuildId ORDER BY line", new { membership.GuildId });
        return new GuildPostsAnswer(new(true), posts.Select(ScriptData.Parse).ToList(), guild.Gold).ToScriptData();
    }

    ScriptData Post(Call call, GuildMembership poster, GuildRecord guild, ScriptData draft)
    {
        // With PostCost at 0, the gold test refuses only a vault below zero.
        if (poster.Role == GuildRole.Member || guild.Gold < PostCost)
            return Refused;

        var members = Store.Members(guild.Id).Select(member => member.PlayerId).ToHashSet();
        var asked = GuildPost.From(draft);
        // Shared by the three messages, so a member named in two of them gets one mail.
        var recipients = new HashSet<string>();

        // Each message goes to the members that it names, and only to those of the guild.
        (string? Text, List<string>? Named) Message(string? text, IReadOnlyList<string>? named)
        {
            // Without a text, the names beside it are neither stored nor mailed.
            if (text is null)
                return (null, null);

            var tagged = (named ?? []).Where(members.Contains).Distinct().ToList();
            recipients.UnionWith(tagged);
            return (Clean(text, LongestPostText), tagged);
        }

        var (first, second, third) = (Message(asked.Message1, asked.Named1), Message(asked.Message2, asked.Named2), Message(asked.Message3, asked.Named3));
        var title = Clean(asked.Title, LongestPostText);
        // An end that is missing or already past becomes Now, so no post ends before it begins.
        var post = new GuildPost(title, Now, Math.Max(asked.ShownUntil ?? Now, Now), false, first.Text, first.Named, second.Text, second.Named,
            third.Text, third.Named, poster.PlayerId).ToScriptData();

        guild.Gold -= PostCost;
        Store.Save(guild);
        Database.Execute("INSERT INTO guild_posts VALUES (NULL, @Id, @Json)", new { guild.Id, post.Json });
        // SQLite takes OFFSET only after LIMIT, and -1 means no limit: with 31 posts, the newest
        // 30 are skipped and the oldest is deleted.
        Database.Execute(
            """
            DELETE FROM guild_posts WHERE line IN (
                SELECT line FROM guild_posts WHERE guild_id = @Id ORDER BY line DESC LIMIT -1 OFFSET @KeptPosts)
            """,
            new { guild.Id, KeptPosts });
        foreach (var recipient in recipients)
            Mail.Write(recipient, GuildMailTitles.Announcement, title, name: call.Player.Name, giver: poster.PlayerId);
        return Succeeded;
    }
}

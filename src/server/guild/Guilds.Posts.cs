using Durnax.Server.Backend;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

public sealed partial class Guilds
{
    const int KeptPosts = 30;
    const int LongestPostText = 200;
    const int Messages = 3;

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
        if (poster.Role == GuildRole.Member || guild.Gold < PostCost)
            return Refused;

        var members = Store.Members(guild.Id).Select(member => member.PlayerId).ToHashSet();
        var post = new ScriptData
        {
            ["title"] = Clean(draft.GetString("title"), LongestPostText),
            ["timeStart"] = Now,
            ["timeEnd"] = Math.Max(draft.GetDouble("timeEnd") ?? Now, Now),
            ["isRead"] = false,
            ["giver"] = poster.PlayerId,
        };
        var recipients = new HashSet<string>();
        for (var message = 1; message <= Messages; message++)
        {
            if (draft.GetString($"info{message}") is not { } text)
                continue;

            var tagged = (draft.GetStringList($"tag{message}") ?? []).Where(members.Contains).Distinct().ToList();
            post[$"info{message}"] = Clean(text, LongestPostText);
            post[$"tag{message}"] = tagged;
            recipients.UnionWith(tagged);
        }

        guild.Gold -= PostCost;
        Store.Save(guild);
        Database.Execute("INSERT INTO guild_posts VALUES (NULL, @Id, @Json)", new { guild.Id, post.Json });
        Database.Execute(
            """
            DELETE FROM guild_posts WHERE line IN (
                SELECT line FROM guild_posts WHERE guild_id = @Id ORDER BY line DESC LIMIT -1 OFFSET @KeptPosts)
            """,
            new { guild.Id, KeptPosts });
        var title = post.GetString("title")!;
        foreach (var recipient in recipients)
            Mail.Write(recipient, GuildMailTitles.Announcement, title, name: call.Player.Name, giver: poster.PlayerId);
        return Succeeded;
    }
}

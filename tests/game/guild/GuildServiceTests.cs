/*
 * Plays several devices against one server: Member logs a device in and makes it the current one,
 * and SwitchTo goes back to an earlier one. User, Guilds and the instance properties are read for
 * the current device, so they have to be read again after a switch. Calls to the service only send
 * a request; Settle lets the answers and pushes arrive, and has to come before the result is
 * checked.
 */
using Durnax.Game.Guild;
using Durnax.Game.Session;
using Durnax.Server.Players;
using Durnax.Services;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Guild;

/// <summary>Three players' guild services against the real server, without the screens.</summary>
public sealed class GuildServiceTests : GuildSessionTest
{
    [Fact]
    public void A_guild_is_founded_once_for_its_price_and_its_tag_is_refused_to_another()
    {
        Member("ann", Founder);
        // Founder gives 15,000 coins, so founding took 10,000.
        Assert.Equal(5_000, User.coin);
        var guild = Guilds.playerGuild!;
        Assert.Equal((User.idGuild, "Iron Wolves", User.userID), (guild.id, guild.name, guild.leader));

        Member("bob", Founder, found: false);
        // The tag differs from ann's "IW" only in case and is still refused, and bob keeps all his
        // 15,000 coins.
        Guilds.CreateNewGuild(Settings("Other", "iw"));
        Settle();
        Assert.Equal(("", 15_000), (User.idGuild, User.coin));

        // Has coins to spare and asks for a free tag, but lacks the experience that Founder gives,
        // and so gets no guild.
        Member("cid", player => player.Coins = 50_000, found: false);
        Guilds.CreateNewGuild(Settings("Young", "YNG"));
        Settle();
        Assert.Equal("", User.idGuild);
    }

    [Fact]
    public void The_set_up_replaces_the_lists_and_never_wipes_the_information_that_came_before_it()
    {
        Member("ann", Founder);
        // These entries exist on the device alone. They have to be gone after the set-up, which
        // shows that the lists are replaced and not added to.
        User.listCoinBoost = [new ItemBoostGuild { id = 0, type = 2, amount = 3 }];
        Guilds.listQuest.Add(new QuestGuild { id = "TM01" });

        // The three requests go out with no Settle between them, so the guild's name and member
        // counts have to outlast the answers that come after theirs.
        Guilds.LoadGuildInfo(User.idGuild, false, null, false, GuildService.SearchHome);
        Guilds.LoadDataPlayer();
        Guilds.LoadDataPlayer();
        Settle();

        var guild = Guilds.playerGuild!;
        Assert.Equal(("Iron Wolves", 1, 11), (guild.name, guild.totalMember, guild.maxMember));
        Assert.Empty(User.listCoinBoost);
        Assert.Empty(Guilds.listQuest);
    }

    [Fact]
    public void Looking_at_another_guild_leaves_the_own_guilds_roles_and_members_alone()
    {
        Member("bob", Founder, name: "Copper Foxes", tag: "CF");
        var otherId = User.idGuild!;
        var bobId = User.userID;
        Member("ann", Founder);
        // Taken before the other guild is looked at, so that an answer written into this same
        // object would show as a changed leader.
        var own = Guilds.playerGuild!;

        Guilds.GetListPlayerFromAnotherGuild(otherId);
        Settle();

        Assert.Equal((User.userID, User.userID), (own.leader, Guilds.listPlayerInGuild.Single().UserId));
        Assert.Equal((bobId, bobId), (Guilds.viewedGuild.leader, Guilds.listPlayerAnotherGuild.Single().UserId));
        Assert.Equal(GuildRole.Leader, GuildService.RoleIn(Guilds.viewedGuild, bobId));
    }

    [Fact]
    public void Only_the_server_can_put_a_member_out_and_the_mail_waits_for_them()
    {
        var guildId = Member("ann", Founder);
        var annId = User.userID;
        Member("bob", join: guildId);
        var bobId = User.userID;

        // A line of chat that looks like a notice is nobody's order.
        GuildController.instance!.SendGuildMessageChat($$"""{"message":"Kick","idUser":"{{annId}}"}""");
        Settle();
        // Bob sent the line and it names ann, so whether it was obeyed can only be seen on her
        // device.
        SwitchTo("ann");
        Assert.Equal(guildId, User.idGuild);

        Guilds.CallOptionUser((int)GuildOption.Kick, bobId);
        Settle();
        Assert.DoesNotContain(bobId, Guilds.playerGuild!.memberList!);
        SwitchTo("bob");
        Assert.Equal("", User.idGuild);

        MailListener.instance!.LoadMailBox();
        Settle();
        Assert.Equal("Kick", Mails().Single().title);
    }

    /// <summary>
    /// An empty sender marks the server: its notice puts ann out, while the same text from a named
    /// sender leaves her guild as it was.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a member", "kept")]
    public void A_notice_in_the_guild_chat_is_obeyed_only_from_the_server(string senderId, string outcome)
    {
        var guildId = Member("ann", Founder);
        var notice = $$"""{"message":"Kick","idUser":"{{User.userID}}"}""";

        GuildController.instance!.OnReceivedGuildChat(new TeamChatMessage("GUILD", guildId, senderId, "", notice, 0));

        // There is no Settle before this check, so the notice has to take effect within the call
        // that receives it.
        Assert.Equal(outcome == "kept" ? guildId : "", User.idGuild);
    }

    [Fact]
    public void An_invite_only_guild_refuses_a_stranger_and_takes_an_invitee()
    {
        var guildId = Member("ann", Founder, type: TYPEGUILD.INVITEONLY);
        Member("bob");
        var bobId = User.userID;
        Guilds.JoinGuild(guildId, bobId, null, "Search menu");
        Settle();
        Assert.Equal("", User.idGuild);

        SwitchTo("ann");
        Guilds.InviteToGuild(bobId);
        Settle();
        SwitchTo("bob");
        MailListener.instance!.LoadMailBox();
        Settle();
        var invitation = Mails().Single();
        Assert.Equal(("INVITE", guildId), (invitation.title, invitation.item.idGuild));

        // The guild's id comes out of the mail's item, as it would for a player who has only the
        // invitation to go by.
        Guilds.JoinGuild(invitation.item.idGuild!, bobId, null, "Invite");
        Settle();
        Assert.Equal((guildId, 2), (User.idGuild, Guilds.listPlayerInGuild.Count));
    }

    [Fact]
    public void A_promotion_shows_on_both_devices_and_a_leader_who_leaves_hands_the_guild_on()
    {
        var guildId = Member("ann", Founder);
        Member("bob", join: guildId);
        var bobId = User.userID;

        SwitchTo("ann");
        Guilds.CallOptionUser((int)GuildOption.PromoteToCoLeader, bobId);
        Settle();
        Assert.Equal([bobId], Guilds.playerGuild!.coleader!);
        // Bob's device asks for nothing here; his new role has to have reached it when ann's
        // request was settled.
        SwitchTo("bob");
        Assert.Equal(GuildRole.CoLeader, Guilds.CheckInformation(bobId));

        SwitchTo("ann");
        Guilds.CallOptionUser((int)GuildOption.Leave, "");
        Settle();
        Assert.Equal("", User.idGuild);
        Assert.True(Guilds.isLeaving);
        // Bob, the co-leader and the only member left, has become leader without any call of his
        // own.
        SwitchTo("bob");
        Assert.Equal(GuildRole.Leader, Guilds.CheckInformation(bobId));
    }

    [Fact]
    public void An_announcement_reaches_the_chosen_member_at_their_next_login()
    {
        var guildId = Member("ann", Founder);
        Member("bob", join: guildId);
        var bobId = User.userID;
        Member("cid", join: guildId);
        // Closed before the post is sent; cid goes online again through Member only afterwards,
        // and so looks at the mail box after a fresh login.
        Outside.Backend.Dispose();

        SwitchTo("ann");
        MailListener.instance!.SendAnnouncementPostForAll(new MailItem { title = "War", info1 = "Friday", tag1 = [bobId] });
        Settle();
        MailListener.instance.GetAllAnnouncementMail();
        Settle();
        Assert.Equal("War", MailListener.instance.mailPost!.listMail.Single().title);

        // With neither a guild to join nor a preparation, Member only logs in. Cid is still in the
        // guild but was not named in tag1, so no mail may wait.
        Member("cid");
        MailListener.instance!.LoadMailBox();
        Settle();
        Assert.Empty(Mails());
        SwitchTo("bob");
        MailListener.instance!.LoadMailBox();
        Settle();
        // The mail's title holds its kind, spelt just like this, and the title of the post travels
        // in info.
        Assert.Equal(("ANNOUCEMENT", "War"), (Mails().Single().title, Mails().Single().info));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(GuildItemKinds.Boost, 7)]
    public void A_pushed_glory_box_mail_without_an_item_brings_the_glory_of_the_week_that_the_server_started(string? itemType, int left)
    {
        // The glory of the week that ended, which the server has already started afresh.
        Member("ann", Founder);
        User.gloryBoxDaily = 7;
        var mail = new MailBoxClient { title = MailBoxClient.GloryBox, item = new ItemGuildPush { type = itemType } };

        // Hands the push straight to the listener. Without an item type it makes the device fetch
        // the figure, and the server's 0 replaces the 7; with a Boost the 7 stays.
        MailListener.instance!.OnMessageListener(new ScriptMessage(GuildMessageCodes.MailBox, ScriptData.From(mail)));
        Settle();

        Assert.Equal(left, User.gloryBoxDaily);
    }

    /// <summary>The mails that the guilds' doings wrote; a newcomer is also sent a guild to join.</summary>
    static List<MailBoxClient> Mails() => User.listMailBox.FindAll(mail => mail.title != MailBoxClient.Recommendation);

    /// <summary>
    /// Meets both conditions for founding. The coins are part of what the first test checks, so
    /// changing them changes its figures.
    /// </summary>
    static void Founder(PlayerRecord player)
    {
        player.Coins = 15_000;
        player.Exp = 100_000;
    }

    static GuildPush Settings(string name, string tag, TYPEGUILD type = TYPEGUILD.OPEN) =>
        new() { idAvatar = "2", name = name, tag = tag, location = "Germany", type = (int)type };

    /// <summary>Logs a device in with its guild service, founding or joining a guild; the guild's id.</summary>
    string Member(
        string device, Action<PlayerRecord>? prepare = null, bool found = true, string? join = null,
        string name = "Iron Wolves", string tag = "IW", TYPEGUILD type = TYPEGUILD.OPEN)
    {
        // The order matters: the device has to be online before its services are staged, and its
        // present guild is asked for and settled before it joins or founds one.
        GoOnline(device, prepare);
        Stage.Add<GuildService>();
        Stage.Add<GuildController>();
        Stage.Add<MailListener>();
        Guilds.GetGuildID();
        Settle();
        // A guild to join comes first. Otherwise a preparation alone is enough to found one, so a
        // prepared player who should stay without a guild needs found: false.
        if (join is not null)
            Guilds.JoinGuild(join, User.userID, null, "Search menu");
        else if (found && prepare is not null)
            Guilds.CreateNewGuild(Settings(name, tag, type));
        Settle();
        return User.idGuild ?? "";
    }
}

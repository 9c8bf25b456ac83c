namespace Durnax.Game.Session;

// The guild's part of the copy, which the guild alone asks for: the own guild and its members, which the guild service
// holds, the vault, and what the member has on, owns and gives in it.
public static partial class ServerCopy
{
    static GuildService? Guilds => GuildService.instance;

    /// <summary>
    /// The record of the player's own guild, made afresh when the one held is another guild's. The set-up, the
    /// information and the member tab's base information each fill part of it.
    /// </summary>
    public static GuildProfile OwnGuild(string guildId)
    {
        var guilds = Guilds!;
        if (guilds.playerGuild?.id != guildId)
            guilds.Adopt(new GuildProfile { id = guildId });
        return guilds.playerGuild!;
    }

    /// <summary>
    /// The guild's settings, standing and vault from its information, and the member's glory box; its id, places and
    /// board stay.
    /// </summary>
    public static void TakeInformation(string guildId, GuildProfile? info, ScriptData answer)
    {
        User.gloryBoxRequired = answer.Read<GuildInformationAnswer>().MemberWeeklyGloryTarget ?? User.gloryBoxRequired;
        if (info is null)
            return;

        var record = OwnGuild(guildId);
        record.idAvatar = info.idAvatar;
        record.name = info.name;
        record.tag = info.tag;
        record.location = info.location;
        record.timeReset = info.timeReset;
        record.type = info.type;
        record.requireTrophy = info.requireTrophy;
        record.description = info.description;
        record.badge = info.badge;
        record.timeCreateGuild = info.timeCreateGuild;
        record.weekGlory = info.weekGlory;
        record.gloryBoxRequired = info.gloryBoxRequired;
        record.coinUpgrade = info.coinUpgrade;
        record.guildGlobalRank = info.guildGlobalRank;
        record.totalMember = info.totalMember;
        record.maxMember = info.maxMember;
        record.maxGlory = info.maxGlory;
        record.glory = info.glory;
        record.level = info.level;
        record.trophy = info.trophy;
        record.gold = info.gold;
        record.gem = info.gem;
        record.listHistoryPurchased = info.listHistoryPurchased ?? [];
        Post(Changed.Guild);
    }

    /// <summary>
    /// The guild's standing as the member tab reads it: a first record becomes the own guild, a later one gives its
    /// vault, level, places and trophies, which must agree with the rows that the tab reads with it.
    /// </summary>
    public static void TakeBaseInfo(GuildProfile fresh)
    {
        if (Guilds is not { } guilds)
            return;

        if (guilds.playerGuild is not { } guild)
        {
            guilds.Adopt(fresh);
        }
        else
        {
            (guild.id, guild.gold, guild.gem, guild.level, guild.glory, guild.maxGlory, guild.trophy) =
                (fresh.id, fresh.gold, fresh.gem, fresh.level, fresh.glory, fresh.maxGlory, fresh.trophy);
            (guild.leader, guild.coleader, guild.memberList, guild.maxMember, guild.totalMember) =
                (fresh.leader, fresh.coleader, fresh.memberList, fresh.maxMember, fresh.totalMember);
        }

        Post(Changed.Guild);
    }

    /// <summary>The member's own figures in the guild and the guild's places and board, from the set-up.</summary>
    public static void TakeSetup(ScriptData answer, string guildId)
    {
        var user = User;
        var figures = answer.Read<MemberGuildFigures>();
        user.dailyDonateCoin = figures.Today.Coins ?? 0;
        user.maxDailyDonate = figures.DailyCoinAllowance ?? 0;
        user.totalDonateCoin = figures.Given.Coins ?? 0;
        user.guildTickets = figures.Tickets ?? 0;
        user.dailyDonateGem = figures.Today.Gems ?? 0;
        user.totalDonateGem = figures.Given.Gems ?? 0;
        var active = answer.Read<ActiveGuildItems>();
        if (active.Boost is { } boost)
            user.boostActivated = BoostOf(boost);
        user.glory = figures.Glory ?? 0;
        user.maxGlory = figures.GuildGloryToNextLevel ?? 0;
        var quests = answer.Read<MemberQuestFigures>();
        user.totalTrophyQuest = quests.Trophies ?? 0;

        // Each set-up brings the whole lists, so they replace what an earlier one brought.
        TakeBelongings(answer);
        user.gloryBoxDaily = figures.WeekGlory ?? 0;
        user.gloryBoxRequired = figures.WeeklyGloryTarget ?? 0;
        user.timeGloryBox = figures.WeekTimeLeft ?? 0;
        if (figures.Wheel is { } wheel)
            user.spinData = SpinGuildData.Of(wheel);
        user.frameActivated = active.Frame ?? 0;
        user.listQuestSelected = answer.Read<ChosenQuests>().Quests?.ToList() ?? [];
        user.rewardedGloryBox = figures.RewardedGloryBox ?? false;

        // The set-up brings no name or settings: it fills the own record in place, so that it never wipes the
        // information that a later answer has already put there.
        var record = OwnGuild(guildId);
        record.boardQuest = quests.Board is { } board ? BoardQuest.Of(board) : record.boardQuest;
        var roles = answer.Read<GuildRoles>();
        record.memberList = roles.Members?.ToList();
        record.leader = roles.Leader ?? "";
        record.coleader = roles.CoLeaders?.ToList();
        record.maxMember = figures.GuildMemberLimit ?? 0;
        record.coinPost = answer.Read<GuildSetupHead>().PostCost ?? 0;
        Post(Changed.Guild);
    }

    /// <summary>Who holds which place in the own guild, from an answer or a notice that carries it; what it lacks stays.</summary>
    public static void TakeRoles(ScriptData roles)
    {
        if (Guilds?.playerGuild is { } guild)
            TakeRoles(guild, roles);
    }

    public static void TakeRoles(OptionGuildInfo notice)
    {
        if (Guilds?.playerGuild is { } guild)
            TakeRoles(guild, notice.leader, notice.coleader, notice.member, notice.totalMember, notice.trophy);
    }

    /// <summary>Who holds which place in any guild, the one being looked at too.</summary>
    public static void TakeRoles(GuildProfile guild, ScriptData answer)
    {
        var roles = answer.Read<GuildRoles>();
        TakeRoles(guild, roles.Leader, roles.CoLeaders?.ToList(), roles.Members?.ToList(), roles.MemberCount, roles.Trophies);
    }

    /// <summary>A guild that the game knows of only by its id, until an answer fills it.</summary>
    public static GuildProfile Bare(string id) => new() { id = id };

    static void TakeRoles(GuildProfile guild, string? leader, List<string>? coleaders, List<string>? members, int? total, int? trophy)
    {
        guild.leader = leader ?? guild.leader;
        guild.coleader = coleaders ?? guild.coleader;
        guild.memberList = members ?? guild.memberList;
        guild.totalMember = total ?? guild.totalMember;
        guild.trophy = trophy ?? guild.trophy;
        Post(Changed.Guild);
    }

    /// <summary>The own guild's settings as another leader or co-leader left them; what the notice lacks stays.</summary>
    public static void TakeSettings(OptionGuildInfo notice)
    {
        if (Guilds?.playerGuild is not { } guild)
            return;

        guild.idAvatar = notice.idAvatar ?? guild.idAvatar;
        guild.description = notice.description ?? guild.description;
        guild.type = notice.type ?? guild.type;
        guild.requireTrophy = notice.requireTrophy ?? guild.requireTrophy;
        Post(Changed.Guild);
    }

    /// <summary>
    /// What changed on one member's row, as its notice gives it: the frame switched on, being online, or the trophies
    /// and the glory, which come with the guild's.
    /// </summary>
    public static void TakeMemberRow(MemberRowChange change)
    {
        var isGuildFigure = change is not { GuildTrophies: null, GuildGlory: null, GuildWeekGlory: null };
        if (isGuildFigure && Guilds?.playerGuild is { } guild)
        {
            guild.trophy = change.GuildTrophies ?? guild.trophy;
            guild.glory = change.GuildGlory ?? guild.glory;
            guild.weekGlory = change.GuildWeekGlory ?? guild.weekGlory;
            Post(Changed.Guild);
        }

        if (Guilds?.listPlayerInGuild.Find(member => member.UserId == change.PlayerId) is not { } row)
            return;

        row.frameActivated = change.Frame ?? row.frameActivated;
        row.isOnline = change.IsOnline ?? row.isOnline;
        row.trophy = change.Trophies ?? row.trophy;
        row.glory = change.Glory ?? row.glory;
        Post(Changed.Members);
    }

    /// <summary>A new level: its figures, the vault after its price, and the member's new allowance and glory box.</summary>
    public static void TakeUpgrade(GuildUpgradeAnswer answer)
    {
        if (Guilds?.playerGuild is not { } guild)
            return;

        var figures = answer.Figures;
        guild.level = answer.Level ?? guild.level;
        guild.maxGlory = figures.GloryToNextLevel ?? guild.maxGlory;
        guild.maxMember = figures.MemberLimit ?? guild.maxMember;
        guild.coinUpgrade = figures.UpgradeCost ?? guild.coinUpgrade;
        guild.gloryBoxRequired = figures.WeeklyGloryTarget ?? guild.gloryBoxRequired;
        User.gloryBoxRequired = answer.MemberWeeklyGloryTarget ?? User.gloryBoxRequired;
        User.maxDailyDonate = answer.DailyCoinAllowance ?? User.maxDailyDonate;
        TakeVault(answer.Vault);
    }

    /// <summary>A match's glory as the server counted it: the member's, the week's box and the guild's.</summary>
    public static void TakeGlory(GuildGloryAnswer answer)
    {
        var user = User;
        user.glory = answer.MemberGlory ?? user.glory;
        user.gloryBoxDaily = answer.MemberWeekGlory ?? user.gloryBoxDaily;
        if (Guilds is not { } guilds)
            return;

        if (guilds.playerGuild is { } guild)
        {
            guild.glory = answer.GuildGlory ?? guild.glory;
            guild.weekGlory = answer.GuildWeekGlory ?? guild.weekGlory;
        }

        if (guilds.listPlayerInGuild.Find(member => member.UserId == user.userID) is { } row)
            row.glory = user.glory;
        Post(Changed.Guild);
    }

    /// <summary>One of the vault's funds, "GOLD" or "GEM", as the server keeps it.</summary>
    public static void TakeFund(string type, int amount)
    {
        if (Guilds?.playerGuild is not { } guild)
            return;

        if (type == GuildFunds.Gold)
            guild.gold = amount;
        else if (type == GuildFunds.Gem)
            guild.gem = amount;
        Post(Changed.Guild);
    }

    /// <summary>The quest board that is running, or the one that ended.</summary>
    public static void TakeBoard(BoardQuest board)
    {
        if (Guilds?.playerGuild is not { } guild)
            return;

        guild.boardQuest = board;
        Post(Changed.Guild);
    }

    /// <summary>
    /// A quest of the board as the answer brings it back, progress and claims included, in every slot that holds it.
    /// The quest read, or none when the answer has none.
    /// </summary>
    public static QuestGuild? TakeBoardQuest(QuestAnswer answer)
    {
        if (answer.Quest is not { } view)
            return null;

        var quest = QuestGuild.Of(view);
        if (Guilds?.playerGuild?.boardQuest?.listQuest is { } quests)
        {
            for (var i = 0; i < quests.Count; i++)
            {
                if (quests[i].id == quest.id)
                    quests[i] = quest;
            }
        }

        Post(Changed.Guild);
        return quest;
    }

    /// <summary>
    /// The location chooser's choice, which the guild screens read from the guild in hand; the server is told of it
    /// only with a new guild's settings.
    /// </summary>
    public static void ShowLocation(string countryName)
    {
        if (Guilds?.playerGuild is { } guild)
            guild.location = countryName;
    }

    /// <summary>A guild as a leaderboard's row lists it.</summary>
    public static GuildProfile GuildOf(UserItem row) => new()
    {
        name = row.DisplayName,
        tag = row.tag ?? "",
        level = row.Level,
        memberList = row.memberList,
        coleader = row.coleader,
        leader = row.leader ?? "",
        description = row.description ?? "",
        totalMember = row.totalMember,
        idAvatar = row.idAvatar ?? "",
        id = row.id ?? row.UID,
        requireTrophy = row.requireTrophy,
        location = row.location ?? "",
        trophy = row.trophy,
        guildGlobalRank = new()
        {
            rank = row.guildGlobalRank.rank,
            rankScale = row.guildGlobalRank.rankScale,
            trophyRank = row.guildGlobalRank.trophyRank,
        },
        maxMember = row.maxMember,
        type = row.type,
    };

    /// <summary>A member's row made from a player's record, with nothing given to the guild yet.</summary>
    public static PlayerGuildData MemberOf(ApplicationUser user) => new()
    {
        UserId = user.userID,
        displayName = user.displayName,
        glory = user.glory,
        trophy = (int)user.Score,
        EXP = user.EXP,
        coin = user.coin,
    };

    /// <summary>The own guild's members, in the server's order.</summary>
    public static void TakeMembers(List<PlayerGuildData> members)
    {
        if (Guilds is not { } guilds)
            return;

        guilds.ReplaceMembers(members);
        Post(Changed.Members);
    }

    /// <summary>The answer to the player's own gift: the wallet, what the player has given today and all told, the vault.</summary>
    public static void TakeDonation(VaultDonationAnswer answer)
    {
        var user = User;
        user.dailyDonateCoin = answer.Today.Coins ?? user.dailyDonateCoin;
        user.dailyDonateGem = answer.Today.Gems ?? user.dailyDonateGem;
        user.totalDonateCoin = answer.Given.Coins ?? user.totalDonateCoin;
        user.totalDonateGem = answer.Given.Gems ?? user.totalDonateGem;
        TakeWallet(answer.Wallet);
        TakeGiven(user.userID, answer.Given);
        TakeVault(answer.Vault);
    }

    /// <summary>
    /// Another member's gift as the notice tells it: the vault, and what that member has given all told. False when
    /// the giver has no row here yet, whose row only the member list can bring.
    /// </summary>
    public static bool TakeDonation(VaultGiftNotice notice)
    {
        var isListed = TakeGiven(notice.Giver ?? "", notice.GiversTotals);
        TakeVault(notice.Vault);
        return isListed;
    }

    /// <summary>The vault's gold and gems, from any answer that carries them.</summary>
    public static void TakeVault(ScriptData answer) => TakeVault(answer.Read<VaultFunds>());

    public static void TakeVault(VaultFunds vault)
    {
        if (Guilds?.playerGuild is not { } guild)
            return;

        guild.gold = vault.Gold ?? guild.gold;
        guild.gem = vault.Gems ?? guild.gem;
        Post(Changed.Guild);
    }

    /// <summary>
    /// What a purchase changed: the buyer's wallet, boosts and frames, and the guild's vault, badges, history and
    /// members.
    /// </summary>
    public static void TakePurchase(ScriptData answer)
    {
        TakeWallet(answer);
        TakeBelongings(answer);
        if (Guilds is not { } guilds)
            return;

        if (guilds.playerGuild is { } guild && HistoryPurchased.Of(answer.Read<GuildPurchaseHistory>()) is { } history)
        {
            guild.listHistoryPurchased = history;
            guilds.TakePurchaseHistory(history);
        }

        if (answer.Read<OwnedBadges>().Names is { } badges)
            guilds.TakeBadges([.. badges]);
        if (PlayerGuildData.Of(answer.Read<GuildMemberList>()) is { } members)
            TakeMembers(members);
        TakeVault(answer);
    }

    /// <summary>The boosts and frames that the player owns.</summary>
    public static void TakeBelongings(ScriptData answer)
    {
        var user = User;
        var belongings = answer.Read<MemberBelongings>();
        user.listCoinBoost = ItemBoostGuild.Of(belongings.CoinBoosts) ?? user.listCoinBoost;
        user.listQuestBoost = ItemBoostGuild.Of(belongings.QuestBoosts) ?? user.listQuestBoost;
        user.listGloryBoost = ItemBoostGuild.Of(belongings.GloryBoosts) ?? user.listGloryBoost;
        user.freeCoinBoost = belongings.FreeQuestBoost ?? user.freeCoinBoost;
        user.listFrame = belongings.Frames?.ToList() ?? user.listFrame;
        Post(Changed.Player);
    }

    /// <summary>A member's gifts to the vault, all told, on the member's row.</summary>
    static bool TakeGiven(string memberId, DonatedTotals totals)
    {
        if (Guilds?.listPlayerInGuild.Find(member => member.UserId == memberId) is not { } row)
            return false;

        row.totalDonateCoin = totals.Coins ?? row.totalDonateCoin;
        row.totalDonateGem = totals.Gems ?? row.totalDonateGem;
        Post(Changed.Members);
        return true;
    }

    /// <summary>The boost and the frame that the server has on, whatever was asked; the member's own row shows the frame.</summary>
    public static void TakeActiveItems(ScriptData answer)
    {
        var active = answer.Read<ActiveGuildItems>();
        if (active.Boost is { } boost)
            User.boostActivated = BoostOf(boost);
        if (active.Frame is { } frame)
            TakeFrame(frame);
        Post(Changed.Player);
    }

    /// <summary>The game's record of a boost switched on; a missing figure reads as none, as the record's own reader did.</summary>
    static GuildBoostChoice BoostOf(GuildItemChoice boost) => new() { idOption = boost.Option ?? 0, idPack = boost.Pack ?? 0 };

    /// <summary>The guild's place among all guilds and how it moved, as the rank's own answer gives them.</summary>
    public static void TakeGlobalRank(GuildProfile guild, GuildPlaceAnswer answer)
    {
        guild.guildGlobalRank.rank = answer.Place ?? 0;
        guild.guildGlobalRank.rankScale = answer.PlaceChange ?? 0;
        Post(Changed.Guild);
    }

    /// <summary>The frame on show, -1 for none; the member's own row shows it too.</summary>
    public static void TakeFrame(int frame)
    {
        User.frameActivated = frame;
        if (Guilds?.listPlayerInGuild.Find(member => member.UserId == User.userID) is { } row)
            row.frameActivated = frame;
        Post(Changed.Player);
    }

    /// <summary>The player has left: the guild's frame comes off, and a guild may be joined again from the given time.</summary>
    public static void TakeLeaving(double canJoinFrom)
    {
        User.timeCanJoinGuild = canJoinFrom;
        TakeFrame(GuildBoostChoice.None);
    }

    /// <summary>A kicked player keeps none of the guild's mail nor its frame.</summary>
    public static void TakeKick()
    {
        User.listMailBox = [];
        TakeFrame(GuildBoostChoice.None);
    }
}

/*
 * Turns guild actions into named analytics events: each extension method on AnalyticsLog gathers
 * keys and values and passes them to Send. The static properties read the player and the player's
 * own guild afresh at every use, while the helpers at the end read the guild they are given. A
 * report therefore shows the state at the moment of the call, and calling it before or after a
 * balance changes alters what is sent. The glory box and boost reports send nothing when their
 * input does not match.
 */
using static Durnax.Game.Analytics.PlayerFacts;

namespace Durnax.Game.Guild;

/// <summary>
/// The guild's reports to the app analytics. Each is sent once the backend has accepted the action; the keys are spelt
/// as the existing reports expect them.
/// </summary>
public static class GuildAnalytics
{
    /// <summary>
    /// How many skins a glory box report names: a result with fewer is not reported, and entries
    /// beyond this number are left out.
    /// </summary>
    const int GloryBoxSkins = 6;

    static GuildService? GuildService => GuildService.instance;

    /// <summary>
    /// Without a service or a guild, a blank profile stands in, so the parameters built from it
    /// need no null checks.
    /// </summary>
    static GuildProfile OwnGuild => GuildService?.playerGuild ?? new GuildProfile();

    static EventParameter GuildId => ("GuildId", User.idGuild);

    static EventParameter EventDate => Today.As("Date_of_event");

    static EventParameter GuildCreated =>
        ("Date_of_guild_create", VarnTools.ConvertToDateStringFromMillisecond((long)OwnGuild.timeCreateGuild));

    /// <summary>
    /// The numbers are the codes of the GuildRole class: 0 leader, 1 member, 2 co-leader. Inside
    /// this class that name means this property, which hides the constants. A null, as when there
    /// is no guild service, is reported as a plain member.
    /// </summary>
    static EventParameter GuildRole =>
        ("Guild_role",
            GuildService?.CheckInformation(User.userID) switch { 0 => "Leader", 1 or null => "Member", _ => "Coleader" });

    static EventParameter QuestTrophies => ("Acc_green_trophy", GuildService?.GetMineTrophyQuest() ?? 0);

    static EventParameter Glory => ("Acc_glory", User.glory);

    static EventParameter[] Donations => [("Acc_coin_donate", User.totalDonateCoin), ("Acc_gem_donate", User.totalDonateGem)];

    static EventParameter[] MemberInBrief => [UserId, EventDate, DateOfTutorial, Country];

    extension(AnalyticsLog log)
    {
        // The cast drops the fraction of the win rate, so 57.9 is sent as 57.
        public void TrackEventNewGuild() => log.Send("New_guild", [.. Member(), TotalCoins, TotalGems, ("Win_rate", (int)TeamWinRate)]);

        public void TrackEventJoinGuildLeaveGuild(GuildProfile guild, string action, string source, int questTrophy)
        {
            // Any action other than "Join" is reported as a departure, with what the player had
            // earned and given. The quest trophies come from the caller here, not from the guild
            // service as in QuestTrophies.
            EventParameter[] rest = action == "Join"
                ? [("Source", source)]
                : [Glory, ("Acc_green_trophy", questTrophy), .. Donations];
            log.Send("Join_guild_leave_guild",
            [
                .. Member(), ("GuildID", guild.id), GuildCreated.As("Date_of_create_guild"), TotalCoins, TotalGems,
                ("Action", action),
                Location(guild), Size(guild), .. rest,
            ]);
        }

        /// <param name="quantity">The number of boosts bought, or of the members who receive one.</param>
        public void TrackEventGuildShop(string guildId, int idOption, int idPack, int price, int quantity)
        {
            var option = (GuildShopOption)idOption;
            // Whether the guild pays decides the money source for every item, and for a quest
            // boost the currency as well.
            var fromVault = GuildPurchase.IsPaidByGuild(option, idPack);
            // Frame packs count from 0 but are reported from 1, so pack 0 is "FrameAvatar1". An
            // option outside the list is still sent, with an empty item and unit.
            var (item, unit) = option switch
            {
                GuildShopOption.AvatarFrame => ($"FrameAvatar{idPack + 1}", "Gem"),
                GuildShopOption.Badge => ("Badge", "Gem"),
                GuildShopOption.CoinBoost => ("Coin_boost", "Gem"),
                GuildShopOption.QuestBoost => ("Quest_boost", fromVault ? "Coin" : "Gem"),
                GuildShopOption.GloryBoost => ("Glory_boost", "Gem"),
                _ => ("", ""),
            };
            log.Send("Guild_shop",
            [
                .. Member(), ("GuildId", guildId), GuildCreated, TotalCoins, TotalGems, ("Item_name", item), GuildRole,
                ("Price", price == 0 ? "Free" : $"{price}"), ("Money_source", fromVault ? "Vault" : "Personal"), ("Unit", unit),
                ("Quality", quantity), Board(OwnGuild), Location(OwnGuild), Size(OwnGuild),
            ]);
        }

        // The vault balances are read from the given guild as it stands, so they include this
        // donation only if the caller has already added it.
        public void TrackEventGuildDonation(GuildProfile guild, int amount, string type) => log.Send("Guild_donation",
        [
            .. Member(), TotalCoins, TotalGems, Location(guild), Size(guild), GuildId, GuildCreated, Board(guild), GuildLevel(guild),
            ("Amount", amount), ("Unit", type), QuestTrophies, Glory, .. Donations, .. Vault(guild),
        ]);

        // This report spells its version key with a capital V, unlike the default in Member.
        public void TrackEventClaimTickets(GuildProfile guild, string ticketType, int amount, string typeQuest) => log.Send("Claim_tickets",
        [
            .. Member(versionKey: "Game_Version"), Location(guild), Size(guild), GuildId, Board(guild), GuildLevel(guild),
            ("Ticket_type", ticketType), QuestTrophies, Glory, GuildRole, ("Ticket_number", amount), ("Quest_type", typeQuest),
        ]);

        public void TrackEventGuildSpin(GuildProfile guild, string typeReward, int pack, int amount) => log.Send("Guild_spin",
        [
            .. Member(), Location(guild), Size(guild), GuildId, Board(guild), GuildLevel(guild), QuestTrophies, Glory, GuildRole,
            ("Reward_type", typeReward), ("Pack_type", pack), ("Amount", amount),
        ]);

        /// <param name="guild">The guild, already at its new level.</param>
        public void TrackEventGuildUpgrade(GuildProfile guild) => log.Send("Guild_upgrade",
        [
            GuildId, EventDate, GuildCreated, UserId, GuildRole, ("Guild_level", guild.level - 1), ("Guild_new_level", guild.level),
            ("Coin_to_upgrade", guild.coinUpgrade), ("Glory_to_upgrade", guild.maxGlory), Size(guild), .. Vault(guild),
        ]);

        public void TrackEventGuildInvite(GuildProfile guild, string source) =>
            log.Send("Guild_invite", [.. MemberInBrief, Level, GuildId, Size(guild), GuildLevel(guild), ("Source", source), GuildRole]);

        /// <param name="result">The box's reward text: "kind|skin%count+skin%count+...".</param>
        public void TrackEventGloryBox(GuildProfile guild, string result)
        {
            // The second section, between the bars, holds the skins; a text without it, or with
            // too few entries, ends the method before anything is sent.
            if (result.Split('|') is not [_, var list, ..] || list.Split('+') is not { Length: >= GloryBoxSkins } entries)
                return;

            // Each entry yields two parameters numbered from 1: if the list begins "a%3+b%5",
            // Skin1_name is a, Skin1_num is 3 and Skin2_name is b. An entry without a count falls
            // back on 0.
            var skins = entries[..GloryBoxSkins].Select(entry => entry.Split('%')).SelectMany((skin, i) => new EventParameter[]
            {
                ($"Skin{i + 1}_name", skin[0]),
                ($"Skin{i + 1}_num", VarnTools.ParseNumber(skin.ElementAtOrDefault(1), 0)),
            });
            log.Send("Glory_box", [.. MemberInBrief, GuildId, .. skins]);
        }

        public void TrackEventGuildBoostUse(GuildProfile? guild, int idOption, int idPack)
        {
            // For coin and glory boosts an even pack doubles and an odd one gives five times: pack
            // 0 is X2, pack 1 is X5. For quests, packs 0 and 1 are both X2, pack 2 is X5 and pack
            // 3 is X2 again.
            var isOdd = idPack % 2 == 1;
            var (boosts, type) = (GuildShopOption)idOption switch
            {
                GuildShopOption.CoinBoost => (User.listCoinBoost, isOdd ? "CoinX5" : "CoinX2"),
                GuildShopOption.GloryBoost => (User.listGloryBoost, isOdd ? "GloryX5" : "GloryX2"),

                // The quest packs begin with a free double, which shifts the others by one.
                GuildShopOption.QuestBoost => (User.listQuestBoost, idPack == 0 || isOdd ? "QuestX2" : "QuestX5"),
                _ => (null, ""),
            };
            // The boost must still be in the player's list, even if its amount is 0, because the
            // balance is read from that entry. An unknown option has no list and is dropped here
            // too.
            if (boosts?.Find(boost => boost.id == idPack) is not { } used)
                return;

            log.Send("Guild_boost_use",
            [
                .. MemberInBrief, GuildId, GuildCreated, ("Boost_type", type), ("Boost_balance", used.amount), BattleNumber,
                ("Quest_selected", $"{User.listQuestSelected.Count}questSelected"),
            ]);
        }
    }

    /// <summary>
    /// The player's facts that open most of the longer reports; MemberInBrief is the shorter set,
    /// without battles, level, segment and version.
    /// </summary>
    static EventParameter[] Member(string versionKey = "Game_version") =>
        [UserId, EventDate, DateOfTutorial, BattleNumber, Level, Segment, Country, GameVersion.As(versionKey)];

    static EventParameter Location(GuildProfile guild) => ("Guild_location", guild.location);

    static EventParameter Size(GuildProfile guild) => ("Guild_member", guild.totalMember);

    /// <summary>
    /// A guild with no board quest is reported as board 0.
    /// </summary>
    static EventParameter Board(GuildProfile guild) => ("Current_board", guild.boardQuest?.boardId ?? 0);

    static EventParameter GuildLevel(GuildProfile guild) => ("Guild_level", guild.level);

    /// <summary>
    /// An array, so that reports can spread both balances into their own list with "..".
    /// </summary>
    static EventParameter[] Vault(GuildProfile guild) => [("Vault_coin_balance", guild.gold), ("Vault_gem_balance", guild.gem)];
}

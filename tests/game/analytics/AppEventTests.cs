/*
 * Checks the events that the analytics gateway sends: their names, keys and key order, the values
 * worked out from the player's state, and the cases in which nothing is sent. Tests set fields on
 * the shared User, call the gateway, and read the lists that the base class fills from the two
 * services. Several tests repeat a call on purpose, because the gateway remembers in preferences
 * or session state what it has already reported or counted.
 */
using Durnax.Game.Analytics;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Match.Arena;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Analytics;

public sealed class AppEventTests : AnalyticsTest
{
    /// <summary>
    /// These three hold runs of keys that several events share. Keys are compared as one
    /// space-separated string, so order, spelling and letter case all count: Game_version and
    /// Game_Version are different keys.
    /// </summary>
    const string Change = "User_id Country Day_of_event Time_of_event Date_of_tutorial Guild_status Battle_number Add_Minus";
    const string Member = "User_id Date_of_event Date_of_tutorial Battle_number Level Segment Country Game_version";
    const string Facts = "Device_RAM OS Screen_size Device_type Device_name Device_language Game_Version";

    /// <summary>
    /// Pairs each event name with a call that sends it and the keys expected. The calls are lambdas
    /// that read Gateway when run, so this static table works with the gateway of whichever test is
    /// running. A new event needs an entry here to be covered by the theory below.
    /// </summary>
    static readonly Dictionary<string, (Action Send, string Keys)> Events = new()
    {
        ["Quest_Invite_Show"] = (() => Gateway.TrackSimpleAppEvent("Quest_Invite_Show"), $"Day_of_event {Facts} Model_system"),
        ["New_Player"] = (() => Gateway.TrackEventNewUser(), $"User_id User_name Day_first_open Time_first_open Country {Facts}"),
        ["Card_Change"] = (() => Gateway.TrackCardChangeEvent("Box", 3, "TESLA", "Tank", "EPIC", "1"),
            $"{Change} Card_amount Source Source_detail Segment Item_name Item_type Item_rarity Item_cur_level"),
        ["Gem_change"] = (() => Gateway.TrackGemChangeEvent("Box", 3),
            $"{Change} Gem_amount Source Source_detail Segment Game_Version Special_Version"),
        ["Purchase"] = (() => Gateway.TrackEventPurchase("GOLDEN BOX", "50", "Gem"),
            "User_id Day_purchase Time_purchase Team_win_rate Item_purchase Device_RAM Country Total_battle Oder_ID Current_coin "
            + "Current_gem Total_friend First_play_day Ping Level Segment Amount Currency Game_Version Variant"),
        ["Ad_click"] = (() => Gateway.TrackEventClickAds("Video"),
            "User_id Country Ads_format Ads_Unit Battle_number Ad_number Day_of_event Time_of_event Level Game_Version"),
        ["Box_open"] = (() => Gateway.TrackEventBoxOpen(2, 10, 0, [new()], [new(), new()]),
            "User_id Country Battle_number Day_of_event Time_of_event First_play_day Level Box_name Coin_reward "
            + "Gem_reward Segment Total_coins Game_Version Skill_card_0_no Skill_card_0_rate "
            + "Tank_card_0_no Tank_card_0_rate Tank_card_1_no Tank_card_1_rate"),
        ["Force_back_mainmenu"] = (() => Gateway.TrackForceBackToMainMenu("ForceDisconnect"),
            "UserID Country DateOfEvent DateOfTutorial BattleNumber TimeOfEvent Game_Version Guild_Status "
            + "OS_Version Ping Source"),
        ["Join_guild_leave_guild"] = (() => Gateway.TrackEventJoinGuildLeaveGuild(new(), "Leave", "Search_home", 4),
            $"{Member} GuildID Date_of_create_guild Total_coins Total_gems Action Guild_location Guild_member Acc_glory "
            + "Acc_green_trophy Acc_coin_donate Acc_gem_donate"),
        ["Guild_donation"] = (() => Gateway.TrackEventGuildDonation(new(), 5, "Gems"),
            $"{Member} Total_coins Total_gems Guild_location Guild_member GuildId Date_of_guild_create Current_board Guild_level "
            + "Amount Unit Acc_green_trophy Acc_glory Acc_coin_donate Acc_gem_donate Vault_coin_balance Vault_gem_balance"),
    };

    /// <summary>
    /// Rows carry just the name, and the test looks up the call and the keys by it.
    /// </summary>
    public static TheoryData<string> Names => [.. Events.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_event_has_its_keys_in_order_and_needs_a_user(string name)
    {
        Events[name].Send();
        User.userID = "";
        // The second send happens with an empty user id. Finding a single event afterwards proves
        // both that the first call was sent and that the second was dropped.
        Events[name].Send();

        var sent = Assert.Single(appEvents);
        Assert.Equal((name, Events[name].Keys), (sent.Name, string.Join(' ', sent.Data.Keys)));
    }

    [Fact]
    public void The_funnel_and_a_closed_ad_need_no_user()
    {
        User.userID = "";
        // The action's own text becomes the event name, unlike the ad event, whose name is fixed.
        Gateway.TrackEventNewPlayerAction("Input_name");
        Gateway.TrackEventAdsForceClose("Video");

        Assert.Equal(["Input_name", "Ad_force_close"], appEvents.Select(sent => sent.Name));
    }

    [Fact]
    public void A_change_carries_its_sign_and_gems_reach_both_services()
    {
        // A change of zero must send nothing; the single event found below belongs to the gem
        // change. That one keeps its negative amount as well as saying "Minus".
        Gateway.TrackCoinChangeEvent("Nothing", 0);
        Gateway.TrackGemChangeEvent("Shop", -50);

        var sent = Assert.Single(appEvents).Data;
        Assert.Equal(("Minus", -50, "normal"),
            (sent.GetString("Add_Minus"), sent.GetInt("Gem_amount"), sent.GetString("Special_Version")));
        Assert.Equal(["Change_gemV3: Deduct_Gem_=Shop"], Custom);
    }

    [Fact]
    public void A_purchase_describes_the_buyer()
    {
        (User.winTeam, User.totalTeam, User.idGuild, User.boostActivated) = (3, 4, "g", new() { idOption = 2 });
        Gateway.TrackEventPurchase("GOLDEN BOX", "50", "Gem");

        // Three wins out of four give 75%, and the upper-case item name is recast as "Golden box".
        // The level text also tells of the guild membership and of the active boost, where option
        // 2 is the coin boost.
        Assert.Equal(["75%", "Golden box", "2_inguild_Coinboost"],
            Values(appEvents[0].Data, "Team_win_rate Item_purchase Level"));
        Assert.Equal(1, Prefs.GetInt("purchaseCount"));
    }

    /// <summary>
    /// In inches, the handheld rows have diagonals of about 5.2, 9.4 and 8.3, from pixels divided
    /// by dpi. The first row shows that a device which isn't handheld is a desktop whatever its
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(false, 1920, 1080, 96, "Desktop")]
    [InlineData(true, 1080, 1920, 420, "Phone")]
    [InlineData(true, 1200, 1920, 240, "Tablet")]
    [InlineData(true, 480, 640, 96, "Phone")]
    public void A_handheld_is_told_by_its_screen(bool isHandheld, int width, int height, int dpi, string kind)
    {
        (Device.IsHandheld, Device.ScreenSize, Device.Dpi) = (isHandheld, new(width, height), dpi);
        Assert.Equal(kind, Gateway.GetDeviceType());
    }

    [Theory]
    [InlineData(SpecialVersionController.SpecialVersion.normal, "Free-Android")]
    [InlineData(SpecialVersionController.SpecialVersion.premium, "Premium-Android")]
    public void Only_the_premium_edition_is_the_premium_build(SpecialVersionController.SpecialVersion edition, string build)
    {
        SpecialVersionController.instance.specialVersion = edition;

        Assert.Equal(build, Gateway.GetGameBuildType());
    }

    [Fact]
    public void Readiness_is_reported_once_until_the_cards_are_spent()
    {
        var (tank, skill) = (ConfigGame.Current.FindTank("1b")!, KestruneUtility.GetSkill(SkillIds.Grapeshot));
        User.SkillUser.Add(new Skill(skill.skillID, 1));
        User.TankCard["1b"] = 7;
        // The tank isn't owned, so its cards count towards unlocking it. Seven are one short of
        // the eight needed, and nothing is sent.
        Gateway.TrackEnoughCardUpgrade(tank);
        Assert.Empty(appEvents);

        (User.TankCard["1b"], User.SkillCard[skill.skillID]) = (8, 5);
        // Tank and skill are each offered twice, and the repeats are swallowed because both are
        // already marked as reported.
        Array.ForEach<object>([tank, skill, tank, skill], Gateway.TrackEnoughCardUpgrade);
        // This lifts the tank's mark, so the next call reports it again. The skill's mark stays.
        Gateway.CheckRemoveItemInTrackUnlockUpdate("1b", -1);
        Gateway.TrackEnoughCardUpgrade(tank);

        Assert.Equal(
            ["SCORPUNK Unlock N_A 8", "Grapeshot Upgrade 510 5", "SCORPUNK Unlock N_A 8"],
            appEvents.Select(sent => string.Join(' ', Values(sent.Data, "Item_name Action Coin_require Card_require"))));
        // Marks are kept in the order in which they were made: the skill's is left over from the
        // loop, and the tank's was removed and then added again at the end.
        Assert.Equal("|1|1b", Prefs.GetString("trackUnlockUpgrade"));
    }

    [Fact]
    public void A_skill_at_its_top_level_is_never_ready()
    {
        var skill = KestruneUtility.GetSkill(SkillIds.TimerBomb);
        User.SkillUser.Add(new Skill(skill.skillID, SkillInformation.TopLevel));
        // Forty cards would be plenty at a lower level, so the refusal comes from there being no
        // next level to reach.
        User.SkillCard[skill.skillID] = 40;

        Assert.False(AnalyticsLog.HasEnoughCard(skill, null));
        Gateway.TrackEnoughCardUpgrade(skill);
        Assert.Empty(appEvents);
    }

    [Fact]
    public void Each_friend_is_reported_once()
    {
        var friends = BackendSession.Instance.myListFriends;
        // The list grows by one friend per turn, and each turn reports twice. On the second turn
        // "a" is still in the list, so its absence from the new events shows that reported friends
        // are remembered.
        foreach (var id in new[] { "a", "b" })
        {
            friends.Add(new UserItem { UID = id, candel = id == "a", CountryCode = "" });
            Gateway.TrackEventFriendChange();
            Gateway.TrackEventFriendChange();
        }

        // The source follows candel: true gives "From game", false "From facebook". An empty
        // country code is sent as "Unknow", which the receiving side sees in exactly that
        // spelling.
        Assert.Equal(
            ["a", "From game", "Unknow", "b", "From facebook", "Unknow"],
            appEvents.SelectMany(sent => Values(sent.Data, "Friend_user_id Source Friend_country")));
    }

    [Fact]
    public void Battles_are_counted_in_their_window_and_by_mode()
    {
        Gateway.CountBattleInDay();
        Gateway.CountBattleInDay();
        Gateway.CountAdsView();
        Assert.Equal((2, 1), (BackendSession.Instance.todayBattleCount, BackendSession.Instance.todayViewAdsCount));

        // A stored day that differs from the present one makes the next count start over, giving 1
        // and not 3.
        Prefs.SetString("countBattleLastDay", "yesterday");
        Gateway.CountBattleInDay();
        Assert.Equal(1, BackendSession.Instance.todayBattleCount);

        // Each mode is counted once, and three of them end up in the lobby counter.
        Array.ForEach(Enum.GetValues<RoomMode>(), Gateway.SetCountBattle);
        Assert.Equal([1, 1, 1, 3],
            new[] { "randomSoloDNum", "randomTeamDNum", "randomTeamFNum", "lobbyBattleNum" }.Select(key => Prefs.GetInt(key)));
    }

    [Fact]
    public void Bombs_and_rockets_weigh_more_and_a_foreign_skill_counts_nothing()
    {
        var damage = new AnalyticsLog.DamageInfo([2, 3, 5]);
        foreach (var (skill, amount) in new[] { (2, 101), (3, 7), (5, 10), (-1, 50), (9, 999) })
            damage.UpdateDamageOut(amount, skill);

        // The raw hits of the three tracked skills sum to 118, so weighting adds 60 to reach 178.
        // The hit with skill -1 adds its 50 to the total alone, and the 999 of the untracked skill
        // 9 adds to neither.
        Assert.Equal((178, 228), (damage.GetAllSkillDamage(), damage.TotalDamage));
    }

    [Fact]
    public void A_hit_is_booked_to_both_tanks_or_to_neither()
    {
        var (shooter, target) = (Tracked(5), Tracked());
        Gateway.UpdateDamage(120, AnalyticsLog.DamageInfo.NoSkill, shooter, target);
        Gateway.UpdateDamage(30, 5, shooter, target);
        Gateway.UpdateDamage(70, 8, shooter, target);
        Gateway.UpdateDamage(500, AnalyticsLog.DamageInfo.NoSkill, null, target);
        Gateway.UpdateDamage(500, AnalyticsLog.DamageInfo.NoSkill, new ScoreItem(), target);

        // The target takes 120 + 30 + 70 = 220, including the hit by skill 8, which the shooter
        // doesn't track. The shooter's dmgOut holds just the 120 dealt without a skill, as skill
        // damage is kept in skillArr. Both hits of 500 are dropped, since one has no shooter and
        // the other a shooter without dmgInfo.
        Assert.Equal((120, 30, 220), (shooter.dmgInfo!.dmgOut, shooter.dmgInfo.skillArr[0].dmgOut, target.dmgInfo!.dmgIn));

        static ScoreItem Tracked(params int[] skills) => new() { dmgInfo = new(skills) };
    }

    /// <summary>
    /// Who pays depends on option and pack together: pack 2 is paid from the vault for option 0 but
    /// personally for option 3. A price of zero is sent as "Free".
    /// </summary>
    [Theory]
    [InlineData(0, 2, "FrameAvatar3 Vault Gem")]
    [InlineData(2, 1, "Coin_boost Personal Gem")]
    [InlineData(2, 3, "Coin_boost Vault Gem")]
    [InlineData(3, 2, "Quest_boost Personal Gem")]
    [InlineData(3, 3, "Quest_boost Vault Coin")]
    public void A_guild_purchase_names_who_paid_with_what(int option, int pack, string expected)
    {
        Gateway.TrackEventGuildShop("g", option, pack, price: 0, quantity: 1);

        Assert.Equal($"{expected} Free", string.Join(' ', Values(appEvents[0].Data, "Item_name Money_source Unit Price")));
    }

    [Fact]
    public void Guild_events_report_levels_skins_and_boosts()
    {
        User.listQuestBoost.Add(new ItemBoostGuild { id = 2, amount = 0 });
        Gateway.TrackEventGuildUpgrade(new() { level = 3 });
        Gateway.TrackEventGloryBox(new(), "x|a%2+b%1");
        // After the bar come skins joined by "+", each a name and a count split by "%". A count
        // that can't be read, as in "e%x", becomes 0, and a name without a count is still
        // reported. The two-skin text before this one sends nothing.
        Gateway.TrackEventGloryBox(new(), "x|a%2+b%1+c%0+d%4+e%x+f");
        Gateway.TrackEventGuildBoostUse(null, idOption: 3, idPack: 1);
        Gateway.TrackEventGuildBoostUse(null, idOption: 3, idPack: 2);

        // Of the five calls three send an event: the upgrade, the box with six skins, and one of
        // the two boost uses.
        Assert.Equal(3, appEvents.Count);
        Assert.Equal(["2", "3"], Values(appEvents[0].Data, "Guild_level Guild_new_level"));
        Assert.Equal(["a", "2", "0", "f"], Values(appEvents[1].Data, "Skin1_name Skin1_num Skin5_num Skin6_name"));
        Assert.Equal(["QuestX5", "0"], Values(appEvents[2].Data, "Boost_type Boost_balance"));
    }
}

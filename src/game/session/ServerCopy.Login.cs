using Durnax.Rules;

namespace Durnax.Game.Session;

// The record as a login fills it: from an account's answer, the tutorial's default data, or a guest's stored record.
public static partial class ServerCopy
{
    /// <summary>Today's position of a player who has not fought today.</summary>
    public const byte Unranked = 200;

    const byte TutorialRank = 20;

    /// <summary>What a record without premium holds.</summary>
    const string NoVip = "0|0";

    /// <summary>Who the account is. An online player has done the tutorial.</summary>
    public static void TakeIdentity(AuthenticationResponse answer, Picture defaultIcon, int finishedTutorial)
    {
        var (user, data) = (User, answer.ScriptData);
        user.displayName = answer.DisplayName.Length > 0 ? answer.DisplayName : PlayerNames.Unnamed;
        if (user.avatarSpr.IsEmpty)
            user.avatarSpr = defaultIcon;
        var badge = data.Read<PlayerBadge>();
        user.Avatar = badge.Avatar ?? "";
        if (badge.Country is { Length: > 0 } country)
            user.Country = country;
        user.isAdmin = data.Read<AdminFlag>().IsAdmin ?? false;
        var facts = data.Read<AccountFacts>();
        user.SocialId = facts.SocialId ?? "";
        user.creationDate = facts.CreatedAt ?? 0;
        user.playDay = facts.PlayDays ?? user.playDay;
        user.playerSegment = facts.Segment ?? user.playerSegment;
        user.tutorial = finishedTutorial;
    }

    /// <summary>The account's totals, standing, free box and the prompts and offers done.</summary>
    public static void TakeStanding(ScriptData data)
    {
        var user = User;
        var badge = data.Read<PlayerBadge>();
        user.ReadTotals(data, badge.Trophies);
        user.rewardedLevel = data.Read<RewardedLevel>().Level ?? user.Level;
        user.ReadVip(badge.Vip);
        var standing = data.Read<LeagueStanding>();
        user.Rank = standing.Rank ?? user.Rank;
        user.todayRank = (byte)(standing.TodayPlace ?? Unranked);
        var team = data.Read<BattleCounts>().Team;
        user.totalTeam = team?.Battles ?? 0;
        user.winTeam = team?.Wins ?? 0;
        user.boxFreeTime = data.Read<FreeBoxTime>().OpensAt ?? 0;
        user.boxFreeTimeDelay = data.Read<BoxTables>().FreeBoxWait ?? 0;
        var facts = data.Read<AccountFacts>();
        user.RemoveAds = facts.AdsRemoved ?? user.RemoveAds;
        user.SendC = data.Read<FriendGiftsLeft>().Count ?? user.SendC;
        user.promotionDone = facts.PromotionsDone?.ToList() ?? [];
        user.crossAdsDoneLst = facts.CrossPromotionsDone?.ToList() ?? user.crossAdsDoneLst;
        if (data.Read<RatingAnswer>().Rating is { } rating)
            user.ReadRating(rating);
        else
            user.countRating = -1;
        Post(Changed.Player);
    }

    /// <summary>Cards, keys, box slots and skills; <paramref name="slots"/> and <paramref name="skills"/> must be there.</summary>
    public static void TakeBelongings(ScriptData data, ScriptData slots, OwnedSkills skills)
    {
        var user = User;
        var (tankCards, skillCards) = data.Read<HeldCards>();
        TakeCards(id => tankCards?.GetValueOrDefault(id), id => skillCards?.GetValueOrDefault(CardItems.Skill(id)));
        user.ReadKeys(data.Read<HeldKeys>());
        user.ReadSlots(BattleBoxSlots.Read(slots));
        user.SkillUser.Clear();
        foreach (var id in ConfigGame.Current.skillInformations.Select(skill => skill.skillID))
        {
            if (skills.LevelOf(id) is { } level)
                user.SkillUser.Add(new Skill(id, level));
        }

        Post(Changed.Player);
    }

    /// <summary>The offline tutorial's default record, in the form of a login answer.</summary>
    public static void TakeTutorialRecord(ScriptData data)
    {
        var user = User;
        user.tutorial = data.Read<TutorialStep>().Step ?? 1;
        user.displayName = ApplicationUser.NoName;
        user.isAdmin = false;
        user.ReadTotals(data, data.Read<TrophyTotal>().Trophies);
        user.rewardedLevel = user.Level;
        user.playerSegment = data.Read<RecordSegment>().Segment;
        user.todayRank = TutorialRank;
        user.Avatar = data.Read<PlayerBadge>().Avatar ?? AvatarText.Default;
    }

    /// <summary>A guest's record as the device keeps it, which plays the server's part for a guest.</summary>
    /// <remarks>What the record leaves out reads as a new guest's: no cards, nothing owned, the first avatar.</remarks>
    public static void TakeGuestRecord(GuestRecord stored, Picture defaultIcon, int finishedTutorial, bool isPremium)
    {
        var user = User;
        user.userID = stored.UserId ?? "";
        user.displayName = stored.DisplayName ?? "";
        user.avatarSpr = defaultIcon;
        user.Avatar = stored.Avatar ?? AvatarText.Default;
        user.Country = ApplicationUser.DefaultCountry;
        user.isAdmin = false;
        user.ReadVip(stored.Vip ?? NoVip);
        user.EXP = stored.Experience ?? 0;
        user.rewardedLevel = stored.RewardedLevel ?? user.Level;
        user.gem = stored.Gems ?? 0;
        user.coin = stored.Coins ?? 0;
        user.Score = stored.Trophies ?? 0;
        user.battle = stored.Battles ?? 0;
        user.beststreak = stored.BestStreak ?? 0;
        user.destroy = stored.Kills ?? 0;
        user.galaxystone = stored.Stones ?? 0;
        user.rankno1 = stored.FirstPlaces ?? 0;
        user.totalTeam = stored.TeamBattles ?? 0;
        user.winTeam = stored.TeamWins ?? 0;
        user.playDay = 1;
        user.creationDate = stored.CreatedAt ?? 0;
        user.tutorial = finishedTutorial;
        user.playerSegment = stored.Segment;
        user.countRating = stored.RatingCount ?? 0;
        user.lastRating = stored.LastRatingAt ?? 0;
        user.RemoveAds = isPremium ? 1 : 0;
        user.boxCard = stored.Keys ?? 0;
        user.typeBoxCard = stored.KeyBoxId ?? 0;
        user.boxFreeTime = user.boxFreeTimeDelay = stored.FreeBoxAt ?? 0;
        TakeCards(
            id => stored.TankCards.FirstOrDefault(cards => cards.Id == id) is { } held ? held.Amount ?? 0 : null,
            id => stored.SkillCards.FirstOrDefault(cards => cards.Id == $"{id}") is { } held ? held.Amount ?? 0 : null);
        foreach (var (slot, box) in user.boxBattle.Zip(stored.BattleBoxes))
            (slot.IDBox, slot.timeNextOpen, slot.localBoxIndex) = (box.BoxId ?? 0, box.OpensAt ?? 0, box.LocalIndex ?? 0);
        user.SkillUser.Clear();
        user.SkillUser.AddRange(stored.Skills.Select(skill => new Skill(skill.SkillId ?? 0, skill.Level ?? 0)));
        Post(Changed.Player);
    }

    /// <summary>A record that has just been loaded has earned nothing: the menu's counters start at its values.</summary>
    public static void ShowAsItIs(ApplicationUser shown)
    {
        var user = User;
        (shown.gem, shown.coin, shown.EXP, shown.boxCard) = (user.gem, user.coin, user.EXP, user.boxCard);
        (shown.TankCard, shown.SkillCard, shown.todayRank) = (user.TankCard, user.SkillCard, user.todayRank);
    }

    /// <summary>The menu's experience bar has caught up.</summary>
    public static void ShowExp(ApplicationUser shown) => shown.EXP = User.EXP;

    /// <summary>The menu's counters have caught up with the coins, gems and keys.</summary>
    public static void ShowWallet(ApplicationUser shown)
    {
        var user = User;
        (shown.gem, shown.coin, shown.boxCard) = (user.gem, user.coin, user.boxCard);
    }

    /// <summary>The record is whole and the player is in.</summary>
    public static void TakeLoaded() => User.isOnline = true;

    /// <summary>Gives every tank and skill of the catalogue an entry, so that screens may index the tables freely.</summary>
    static void TakeCards(Func<string, int?> ofTank, Func<int, int?> ofSkill)
    {
        var config = ConfigGame.Current;
        User.TankCard = config.Tanks.ToDictionary(tank => tank.tankID, tank => ofTank(tank.tankID) ?? 0);
        User.SkillCard = config.skillInformations.ToDictionary(skill => skill.skillID, skill => ofSkill(skill.skillID) ?? 0);
    }
}

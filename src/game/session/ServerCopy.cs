namespace Durnax.Game.Session;

/// <summary>
/// The one writer of the game's copy of what the server owns: the player's record, the guild, its members, the vault
/// and the purse. It copies the totals that an answer or a notice carries and never works one out; a figure that an
/// answer lacks keeps its value. Each change is posted on the event bus, so that a screen that shows the copy
/// repaints whenever it changes, whoever asked.
/// </summary>
public static partial class ServerCopy
{
    /// <summary>What changed, as posted on the event bus.</summary>
    public enum Changed
    {
        Player = 0,
        Guild = 1,
        Members = 2,
    }

    static ApplicationUser User => BackendSession.Instance.applicationUser;

    /// <summary>The player's coins and gems as the answer gives them.</summary>
    public static void TakeWallet(ScriptData answer) => TakeWallet(answer.Read<PlayerWallet>());

    public static void TakeWallet(PlayerWallet wallet)
    {
        var user = User;
        user.coin = wallet.Coins ?? user.coin;
        user.gem = wallet.Gems ?? user.gem;
        Post(Changed.Player);
    }

    public static void TakeCoins(ScriptData answer) => TakeCoins(answer.Read<PlayerWallet>());

    public static void TakeCoins(PlayerWallet wallet)
    {
        User.coin = wallet.Coins ?? User.coin;
        Post(Changed.Player);
    }

    public static void TakeGems(ScriptData answer)
    {
        User.gem = answer.Read<PlayerWallet>().Gems ?? User.gem;
        Post(Changed.Player);
    }

    /// <summary>Coins and experience, as a reward's answer gives them.</summary>
    public static void TakeCoinsAndExp(ScriptData answer) => TakeCoinsAndExp(answer.Read<PlayerWallet>());

    public static void TakeCoinsAndExp(PlayerWallet wallet)
    {
        User.EXP = wallet.Experience ?? User.EXP;
        User.coin = wallet.Coins ?? User.coin;
        Post(Changed.Player);
    }

    /// <summary>Trophies and today's place; the trophies name the rank afresh, so the rank that comes with them follows.</summary>
    public static void TakeStanding(TrophyChangeAnswer answer)
    {
        var user = User;
        user.Score = answer.Total.Trophies ?? user.Score;
        user.todayRank = (byte)(answer.Standing?.TodayPlace ?? user.todayRank);
        user.Rank = answer.Standing?.Rank ?? user.Rank;
        Post(Changed.Player);
    }

    /// <summary>Today's place on the board, which a board's answer gives on its own.</summary>
    public static void TakeTodayRank(int? place)
    {
        User.todayRank = (byte)(place ?? 0);
        Post(Changed.Player);
    }

    /// <summary>The counts of battles, kills, stones, first places, the best streak and team battles that the answer has.</summary>
    public static void TakeBattles(ScriptData answer) => TakeBattles(answer.Read<BattleCounts>());

    public static void TakeBattles(BattleCounts counts)
    {
        var user = User;
        user.battle = counts.Battles ?? user.battle;
        user.destroy = counts.Kills ?? user.destroy;
        user.galaxystone = counts.Stones ?? user.galaxystone;
        user.rankno1 = counts.FirstPlaces ?? user.rankno1;
        user.beststreak = counts.BestStreak ?? user.beststreak;
        user.totalTeam = counts.Team?.Battles ?? user.totalTeam;
        user.winTeam = counts.Team?.Wins ?? user.winTeam;
        Post(Changed.Player);
    }

    public static void TakeTutorial(ScriptData answer) => User.tutorial = answer.Read<TutorialStep>().Step ?? User.tutorial;

    /// <summary>The tutorial step that the guest's own record has reached.</summary>
    public static void TakeTutorial(int step) => User.tutorial = step;

    /// <summary>When the free box opens next.</summary>
    public static void TakeFreeBox(FreeBoxTime next)
    {
        User.boxFreeTime = next.OpensAt ?? User.boxFreeTime;
        Post(Changed.Player);
    }

    /// <summary>The friend gifts that may still go today.</summary>
    public static void TakeGiftsSent(FriendGiftsLeft left) => User.SendC = left.Count ?? User.SendC;

    public static void TakeAdsRemoved()
    {
        User.RemoveAds = 1;
        Post(Changed.Player);
    }

    /// <summary>The chest keys held after a settlement.</summary>
    public static void TakeKeys(int held)
    {
        User.boxCard = held;
        Post(Changed.Player);
    }

    /// <summary>The keys and the box that they open next, as "keys|box".</summary>
    public static void TakeKeys(HeldKeys keys)
    {
        User.ReadKeys(keys);
        Post(Changed.Player);
    }

    /// <summary>The three battle-box slots, or one of them, as the answer has them.</summary>
    public static void TakeSlots(BattleBoxSlots slots)
    {
        User.ReadSlots(slots.Slots);
        Post(Changed.Player);
    }

    public static void TakeSlot(int index, BattleBoxSlot? slot)
    {
        User.ReadSlot(index, slot);
        Post(Changed.Player);
    }

    /// <summary>The VIP level and its end, as "level|expiry".</summary>
    public static void TakeVip(string? vip) => User.ReadVip(vip);

    public static void TakeRating(PlayerRating rating) => User.ReadRating(rating);

    /// <summary>A login must not inherit a total from the account that was loaded before.</summary>
    public static void ForgetTotals() => User.ResetTotals();

    /// <summary>A guest's record merged into an account: the account's totals, picture and keys.</summary>
    public static void TakeMerge(ScriptData answer)
    {
        var user = User;
        user.ReadTotals(answer, answer.Read<TrophyTotal>().Trophies);
        user.Avatar = answer.Read<PlayerBadge>().Avatar ?? user.Avatar;
        TakeKeys(answer.Read<HeldKeys>());
    }

    public static void TakeSegment(string segment) => User.playerSegment = segment;

    public static void TakeExp(ScriptData answer)
    {
        User.EXP = answer.Read<PlayerWallet>().Experience ?? User.EXP;
        Post(Changed.Player);
    }

    /// <summary>The experience that the guest's own record has reached.</summary>
    public static void TakeExp(int total)
    {
        User.EXP = total;
        Post(Changed.Player);
    }

    /// <summary>A cross-promoted app that the server has paid for.</summary>
    public static void TakeCrossAdDone(string id)
    {
        var done = User.crossAdsDoneLst ??= [];
        if (!done.Contains(id))
            done.Add(id);
    }

    static void Post(Changed change) => VarnObserver.PostEvent(change);
}

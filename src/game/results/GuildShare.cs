/*
 * Works out the glory, coins and quest progress that one match brings the guild. Of is the way in:
 * it runs the three updates on a new object and returns it filled, sending nothing itself. The
 * user has a single active boost, which ActivePack matches against the kind each update asks for.
 * The updates share isApplyBoosts, which any of them may set and none clears.
 */
namespace Durnax.Game.Results;

/// <summary>What a member's match earns the guild, and whether that takes a charge of the active boost.</summary>
public sealed class GuildShare
{
    const int FewDeaths = 2;
    const int LittleDamage = 9999;
    const int SkillSlots = 3;

    /// <summary>The factors of the glory and quest boosts, by pack.</summary>
    static readonly int[] PackFactors = [2, 5];

    readonly ApplicationUser user;
    readonly MatchFacts match;

    GuildShare(ApplicationUser user, MatchFacts match) => (this.user, this.match) = (user, match);

    public int Glory { get; private set; }
    public int GloryBonus { get; private set; }
    public int Coins { get; private set; }
    public List<(string Id, int Progress)> Quests { get; } = [];
    public bool isApplyBoosts { get; private set; }

    public static GuildShare Of(ApplicationUser user, MatchFacts match, GuildService guild)
    {
        var share = new GuildShare(user, match);
        share.UpdateGuildGloryPoint();
        share.UpdateGuildCoin();
        share.UpdateGuildQuest(guild);
        return share;
    }

    /// <summary>
    /// Null means no boost of this kind. Pack 0 is a real pack, so callers must test for null and
    /// not for 0.
    /// </summary>
    int? ActivePack(GuildShopOption kind) => user.boostActivated is { } boost && boost.idOption == (int)kind ? boost.idPack : null;

    void UpdateGuildGloryPoint()
    {
        // The order of the arms matters: a loss gives 1 before idleness is looked at, and only
        // wins reach the arms below.
        Glory = match switch
        {
            { IsWin: false } => 1,
            { IsIdle: true } => 0,
            { Mode: RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 } => 2,
            _ => 3,
        };
        // The skin's glory is assigned before the early return, so it counts without a boost too.
        GloryBonus = match.Perks.amountGlorySkin;
        if (ActivePack(GuildShopOption.GloryBoost) is not { } pack)
            return;

        // Glory already holds the base, so only the surplus is added: a win worth 3 with pack 1
        // (factor 5) adds 3 * 4 = 12, and a Purple skin makes the bonus 13.
        GloryBonus += Glory * (PackFactors.ElementAtOrDefault(pack) - 1);
        isApplyBoosts = true;
    }

    void UpdateGuildCoin()
    {
        if (ActivePack(GuildShopOption.CoinBoost) is not { } pack)
            return;

        // Here the factor comes from the user's own list, not from PackFactors; a pack missing
        // there gives 0 and so no coins.
        var factor = pack is 0 or 1 ? user.listCoinBoost.Find(boost => boost.id == pack)?.type ?? 0 : 0;
        Coins = factor * match.BaseCoins;
        isApplyBoosts = true;
    }

    void UpdateGuildQuest(GuildService guild)
    {
        // An index outside PackFactors yields 0, which Math.Max raises to 1, so that progress
        // counts once without a quest boost.
        var amount = Math.Max(1, PackFactors.ElementAtOrDefault(ActivePack(GuildShopOption.QuestBoost) ?? GuildBoostChoice.None));
        var score = match.Score;
        foreach (var id in user.listQuestSelected)
        {
            if (GuildQuestId.Parse(id) is not { } quest)
                continue;

            // Null means that the quest's condition was not met. A count of 0 is not null, so such
            // a quest is still listed, with progress 0.
            int? progress = quest.Kind switch
            {
                QuestKinds.TankMaster when score.tankId == guild.GetIdTankOfQuest(id) => Counted(score.dmgInfo?.TotalDamage ?? 0),
                QuestKinds.KillEmAll when guild.GetTypeTankOfQuest(id) is { } faction && faction == guild.GetTankType(GameController.Instance?.localPlayer?.childTankTypeForThisPlayer.tankID ?? "") =>
                    Counted(score.Destroyed),
                QuestKinds.SkillfulRaider when match.IsWin && WonTheWayAsked(quest.Number) => amount,
                QuestKinds.WeaponMaster when match.IsWin && CarriedTheSkillsAsked(quest.Number) => amount,
                _ => null,
            };
            if (progress is { } made)
                Quests.Add((id, made));

            // A lost attempt at a quest for wins spends the boost too.
            isApplyBoosts |= progress != null || (quest.Kind is QuestKinds.SkillfulRaider or QuestKinds.WeaponMaster && !match.IsWin);
        }

        // The skin's share is taken from the plain count and cut to a whole number: 10 kills with
        // factor 2 and a Blue skin (0.3) make 20 + 3 = 23, while 3 kills make 6 + 0.
        int Counted(int count) => count * amount + (int)(match.Perks.amountAddQuestSkin * count);
    }

    bool WonTheWayAsked(int number) => number switch
    {
        1 => match.Score.Bedestroyed <= FewDeaths,
        2 => match.Score.dmgInfo?.dmgIn <= LittleDamage,
        3 => match.Mode.IsStoneCapture,
        4 => match.Mode == RoomMode.RANDOM_SOLO_1VSALL,
        _ => false,
    };

    /// <summary>
    /// "&gt; 0" asks for any one of the skills, "== SkillSlots" for three matching entries, so that
    /// nothing outside the set was carried in a loadout of three.
    /// </summary>
    bool CarriedTheSkillsAsked(int number) => number switch
    {
        1 => Carried(SkillIds.ReaperSaliva, SkillIds.IceBall) > 0,
        2 => Carried(SkillIds.Grapeshot, SkillIds.TimerBomb, SkillIds.SuperRocket, SkillIds.FlameThrower) > 0,
        3 => Carried(SkillIds.Invisible) > 0,
        4 => Carried(SkillIds.Grapeshot, SkillIds.TimerBomb, SkillIds.ReaperSaliva) == SkillSlots,
        5 => Carried(SkillIds.Shield, SkillIds.Invisible, SkillIds.MirrorShield) == SkillSlots,
        _ => false,
    };

    /// <summary>
    /// Counts the entries in the match's skill list that are among those given; without damage info
    /// it is 0.
    /// </summary>
    int Carried(params int[] skills) => match.Score.dmgInfo?.skillArr.Count(skill => skills.Contains(skill.id)) ?? 0;

    /// <summary>How the match went for the member.</summary>
    public sealed record MatchFacts(RoomMode Mode, bool IsWin, bool IsIdle, ScoreItem Score, int BaseCoins, SkinPerks Perks);
}

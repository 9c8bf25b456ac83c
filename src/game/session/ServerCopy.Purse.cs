namespace Durnax.Game.Session;

// The member's own side of the guild in the player's record: tickets, the wheel, quests, the glory box and the mailbox.
public static partial class ServerCopy
{
    /// <summary>The guild tickets that the wheel takes.</summary>
    public static void TakeTickets(ScriptData answer)
    {
        User.guildTickets = answer.Read<GuildTickets>().Count ?? User.guildTickets;
        Post(Changed.Player);
    }

    /// <summary>A spin: the tickets left, and the gems and keys that its prize may have brought.</summary>
    public static void TakeSpin(ScriptData answer)
    {
        User.ReadKeys(answer.Read<HeldKeys>());
        TakeTickets(answer);
        TakeGems(answer);
    }

    /// <summary>The wheel of the last draw takes the place of the one that was turned.</summary>
    public static void TakeWheel(SpinGuildData wheel) => User.spinData = wheel;

    public static void TakeTankCards(string tankId, int held)
    {
        User.TankCard[tankId] = held;
        Post(Changed.Player);
    }

    public static void TakeSkillCards(int skillId, int held)
    {
        User.SkillCard[skillId] = held;
        Post(Changed.Player);
    }

    /// <summary>A skill that the player now owns, at its first level, as an unlock or a gift leaves it.</summary>
    public static Skill TakeNewSkill(int skillId)
    {
        var skill = new Skill(skillId, 1);
        User.SkillUser.Add(skill);
        Post(Changed.Player);
        return skill;
    }

    /// <summary>The quests that the member works on, and the trophies that guild quests have brought when the answer has them.</summary>
    public static void TakeQuests(ScriptData answer)
    {
        var chosen = answer.Read<ChosenQuests>();
        User.listQuestSelected = chosen.Quests?.ToList() ?? [];
        User.totalTrophyQuest = chosen.Trophies ?? User.totalTrophyQuest;
        Post(Changed.Player);
    }

    /// <summary>An ended board puts its quests away.</summary>
    public static void TakeNoQuests()
    {
        User.listQuestSelected = [];
        Post(Changed.Player);
    }

    /// <summary>The week's glory box has been opened; a box from the mail leaves this week's to open.</summary>
    public static void TakeGloryBoxOpened() => User.rewardedGloryBox = true;

    /// <summary>The boost switched on; none is on until the set-up says.</summary>
    public static GuildBoostChoice ActiveBoost() =>
        User.boostActivated ??= new() { idOption = GuildBoostChoice.None, idPack = GuildBoostChoice.None };

    public static void TakeMailBox(List<MailBoxClient> mails) => User.listMailBox = mails;

    /// <summary>The player's guild id; an empty one is no guild.</summary>
    public static void TakeGuildId(string? guildId) => User.idGuild = guildId ?? "";

    /// <summary>A new guild, which the player has paid for.</summary>
    public static void TakeFounding(FoundGuildAnswer answer)
    {
        User.gloryBoxRequired = answer.MemberWeeklyGloryTarget ?? 0;
        TakeWallet(answer.Wallet);
    }

    /// <summary>The join's answer: a newcomer's glory box.</summary>
    public static void TakeJoining(JoinGuildAnswer answer)
    {
        TakeNewMember();
        User.timeGloryBox = answer.WeekTimeLeft ?? 0;
        User.gloryBoxRequired = answer.MemberWeeklyGloryTarget ?? 0;
    }

    /// <summary>
    /// A newcomer to a guild starts from nothing, as the server starts a member who joins; the set-up's answer then
    /// brings the server's figures.
    /// </summary>
    public static void TakeNewMember()
    {
        var user = User;
        user.gloryBoxDaily = 0;
        user.listCoinBoost = [];
        user.listGloryBoost = [];
        user.listQuestBoost = [];
        user.listQuestSelected = [];
        user.totalTrophyQuest = user.totalDonateCoin = user.totalDonateGem = user.dailyDonateCoin = user.dailyDonateGem = 0;
        Post(Changed.Player);
    }
}

namespace Durnax.Services.Backend;

/// <summary>The codes of the log events about the guild's quest boards.</summary>
public static class GuildQuestCodes
{
    /// <summary>Sets the member's chosen quests, or with no "loadData" only reads them.</summary>
    public const string SelectedGuildQuest = "SelectedGuildQuest";

    /// <summary>A match's progress on one chosen quest.</summary>
    public const string UpdateQuestGuild = "UpdateQuestGuild";

    /// <summary>The tickets of a finished quest.</summary>
    public const string QuestGuildReward = "QuestGuildReward";

    /// <summary>The board's bonus, which also puts an ended board away.</summary>
    public const string ClaimQuestGuild = "ClaimQuestGuild";

    /// <summary>The running board and the ended one that the member has not put away.</summary>
    public const string ReloadGuildQuest = "ReloadGuildQuest";
}

/// <summary>The kinds of guild quest, as the board names them.</summary>
public static class QuestKinds
{
    public const string TankMaster = "tankMaster";
    public const string KillEmAll = "killEmAll";
    public const string SkillfulRaider = "skillfulRaider";
    public const string WeaponMaster = "weaponMaster";
}

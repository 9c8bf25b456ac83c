namespace Durnax.Game.Guild;

// TODO(guild): the guild's quests fill these.
public sealed partial class GuildGameSpark
{
    /// <summary>True if the guild's screen holds the change of page back, to ask the player first.</summary>
    public bool CheckTabOpened(int id) => false;

    public void AutoSelectQuest()
    {
    }

    public void UpdateQuestInfo(string idQuest, int amount)
    {
    }

    public void PushListQuestSelected(List<string> list)
    {
    }

    public void PushCompletedBoard()
    {
    }

    public void RewardQuest(QuestGuild quest)
    {
    }

    public bool CheckAllBoardQuest() => guildSpark is null;

    public string GetNameQuest(QuestGuild quest) => "";

    public void LoadListQuestSelected()
    {
    }

    public bool CheckQuestSelected(QuestGuild quest) => User.listQuestSelected.Contains(quest.id);

    public string GetNameItemLocalization(string? title) => ItemKeyOf(title);

    /// <summary>The text key of a guild item's name, by the title of its mail.</summary>
    public static string ItemKeyOf(string? title) => title switch
    {
        "CoinBoost" => "coinBoosts",
        "QuestBoost" => "questBoosts",
        "GloryBoost" => "gloryBoosts",
        _ => "avatarFrames",
    };
}

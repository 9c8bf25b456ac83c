namespace Durnax.Game.Guild;

// TODO(guild): only what the analytics read is declared.
/// <summary>A guild as the backend describes it.</summary>
public sealed class Guild
{
    public string id = "";
    public string location = "";

    // TODO(guild): the guild's record fills its icon.
    public string idAvatar = "";
    public int level = 1;
    public int totalMember;
    public int maxMember;
    public int gold;
    public int gem;
    public int coinUpgrade;
    public int maxGlory;
    public double timeCreateGuild;
    public BoardQuest? boardQuest;
}

/// <summary>A guild's current board of quests.</summary>
public sealed class BoardQuest
{
    public int boardId;
}

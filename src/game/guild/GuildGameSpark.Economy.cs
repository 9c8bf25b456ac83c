namespace Durnax.Game.Guild;

// TODO(guild): the guild economy (level, vault, shop, badges and frames, quests, glory and the spin) fills these.
public sealed partial class GuildGameSpark
{
    /// <summary>True if the guild's screen holds the change of page back, to ask the player first.</summary>
    public bool CheckTabOpened(int id) => false;

    public void AutoSelectQuest()
    {
    }

    public void PushGloryToSever(int amount)
    {
    }

    public void ChangeGuildValue(int guildGem, int guildCoin)
    {
    }

    public void UpdateQuestInfo(string idQuest, int amount)
    {
    }

    public void ChangeGuildBoosts(int idOption, int idPack)
    {
    }

    public void UpgradeLevelGuild()
    {
    }

    public void RequestDonate(int coin, int gem)
    {
    }

    public void ClaimGloryBox(bool mail)
    {
    }

    public void ActiveBooster(int option, int idPack, int coin)
    {
    }

    public void PressBuyOption(int option, int idPack, string name, MailGuild mail, int amount)
    {
    }

    public void AddQuestBoost(int id, int amount)
    {
    }

    public void GetGiftFromSpin()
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

    public string ParseMilisecondToDate(string milisecond) => "";

    public void RemoveSprUnlocked()
    {
    }

    public string GetNameFlagIcon() => "";

    public string GetNameCountryIcon() => "";

    public string RandomBadge(int slot) => "";

    public void SaveSlotSpriteBadge(List<string> listSpr)
    {
    }

    /// <summary>The name of a mail's item.</summary>
    public string GetNameItem(MailBoxClient mail) => GetNameItemLocalization(mail.title);

    public void LoadBadgeFree()
    {
    }

    public void LoadListQuestSelected()
    {
    }

    /// <summary>True when that boost, or for option 0 that frame, is the one switched on.</summary>
    public bool CheckBoostActived(int option, int idPack)
    {
        if (option == (int)GuildShopOption.AvatarFrame)
            return idPack == User.frameActived;

        return User.boostActived is { } active && idPack >= 0 && active.idOption >= 0
            && option == active.idOption && idPack == active.idPack;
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

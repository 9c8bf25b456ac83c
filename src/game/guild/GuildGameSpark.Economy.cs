namespace Durnax.Game.Guild;

// TODO(guild): the badges drawn for the shop fill these.
public sealed partial class GuildGameSpark
{
    public void RemoveSprUnlocked()
    {
    }

    public string GetNameFlagIcon() => "";

    public string GetNameCountryIcon() => "";

    public string RandomBadge(int slot) => "";

    public void SaveSlotSpriteBadge(List<string> listSpr)
    {
    }

    public void LoadBadgeFree()
    {
    }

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

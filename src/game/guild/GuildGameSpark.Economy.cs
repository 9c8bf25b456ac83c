namespace Durnax.Game.Guild;

public sealed partial class GuildGameSpark
{
    /// <summary>The name of a kind of guild item, in the player's language.</summary>
    public string GetNameItemLocalization(string? type) => LocalizationText.GetText(ItemKeyOf(type));

    /// <summary>The text key of a guild item's name, by the title of its mail.</summary>
    public static string ItemKeyOf(string? title) => title switch
    {
        "CoinBoost" => "coinBoosts",
        "QuestBoost" => "questBoosts",
        "GloryBoost" => "gloryBoosts",
        _ => "avatarFrames",
    };
}

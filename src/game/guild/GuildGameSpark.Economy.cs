namespace Durnax.Game.Guild;

public sealed partial class GuildGameSpark
{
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

/*
 * Keeps the guild part of the player's record as mutable state. The fields change silently, while
 * assigning idGuild also posts an event. Lists start empty, but the activated boost, the spin data
 * and the guild id start null.
 */
namespace Durnax.Game.Session;

// The guild service and the mailbox fill these; no login touches them.
public sealed partial class ApplicationUser
{
    public double timeCanJoinGuild;
    public List<MailBoxClient> listMailBox = [];

    // Glory
    public int glory;
    public int maxGlory;
    public int gloryBoxDaily;
    public int gloryBoxRequired;
    public double timeGloryBoxStart;
    public double timeGloryBox;
    public bool rewardedGloryBox;

    // Boosts
    public List<ItemBoostGuild> listCoinBoost = [];
    public List<ItemBoostGuild> listQuestBoost = [];
    public List<ItemBoostGuild> listGloryBoost = [];
    /// <summary>
    /// JSON matches this by the attribute's key, so the field may be renamed but the key's spelling
    /// must stay.
    /// </summary>
    [System.Text.Json.Serialization.JsonPropertyName("boostActived")]
    public GuildBoostChoice? boostActivated;
    public int freeCoinBoost;
    public double freeCoinTime;

    // Donations
    public int dailyDonateCoin;
    public int maxDailyDonate;
    public int totalDonateCoin;
    public int dailyDonateGem;
    public int totalDonateGem;

    // Quests and the spin
    public int totalTrophyQuest;
    public List<string> listQuestSelected = [];
    [System.Text.Json.Serialization.JsonPropertyName("qualityTicket")]
    public int guildTickets;
    public SpinGuildData? spinData;

    // Cosmetics
    public List<string> listBadgeFree = [];
    public List<string> listFrame = [];
    [System.Text.Json.Serialization.JsonPropertyName("frameActived")]
    public int frameActivated;
    public List<TankSkinGuild> listSkinTank = [];

    /// <summary>
    /// Null and empty both post false; "g1" posts true. Setting an equal value posts again, since
    /// nothing compares it with the old one.
    /// </summary>
    public string? idGuild
    {
        get;
        set
        {
            // Stored before the event, so that a listener reading idGuild finds the new value.
            field = value;
            VarnObserver.PostEvent(SessionEvent.haveGuild, !string.IsNullOrEmpty(value));
        }
    }
}

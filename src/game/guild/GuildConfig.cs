using Durnax.Rules;

namespace Durnax.Game.Guild;

/// <summary>The guilds' settings, read from a table; the login replaces the price of a new guild.</summary>
/// <remarks>Pictures are names under assets/pictures; the guild pictures are looked up in <see cref="iconAtlas"/>.</remarks>
public sealed class GuildConfig
{
    public const string TableFile = GuildSheet.TableFile;
    public const int DefaultCoinCreateGuild = GuildRules.FoundingCoins;

    /// <summary>The coins that a new guild costs. The login's answer replaces it.</summary>
    public int coinCreateGuild = DefaultCoinCreateGuild;
    public ShopGuild shopGuildData = new();

    // Pictures
    public string[] gloryDoubleSpr = [];
    public string[] gloryPentaSpr = [];
    public string[] coinDoubleSpr = [];
    public string[] coinPentaSpr = [];
    public string[] questDoubleSpr = [];
    public string[] questPentaSpr = [];
    public string disableQuestSpr = "";
    public string btnActive = "";
    public string btnDisable = "";
    public string btnButton = "";
    public string btnYellow = "";
    public string btnGrey = "";
    public string chestKeySpr = "";
    public string ticketSpr = "";
    public string glorySpr = "";
    public string gemSpr = "";
    public string coinSpr = "";
    public string coinGuild = "";
    public string gemGuild = "";
    public string questChoosed = "";
    public string questNotChoosed = "";

    /// <summary>The folder of guild icons, badges and frames; frame n is "Frame" n "Avatar".</summary>
    public string iconAtlas = "badges";
    public string atlasSpr = "";

    // Picture names
    /// <summary>Badges that every guild has.</summary>
    public List<string> listFreeBadge = [];
    public List<string> listFrame = [];

    /// <summary>The icons that a new guild may choose from.</summary>
    public List<string> listAvatar = [];
    public List<string> listFlagIcon = [];
    public List<string> listCountryIcon = [];
    public List<string> powerIcon = [];
    public List<string> randomIcon = [];
    public int[] framePriceList = [];
    public int[] badgePriceList = [];

    // Filled by Init from the lists above
    public Dictionary<string, bool> frameUnlocked = [];
    public Dictionary<string, bool> avatarUnlocked = [];
    public Dictionary<string, bool> flagCountryUnlocked = [];
    public Dictionary<string, bool> iconCountryUnlocked = [];
    public Dictionary<string, bool> powerUnlocked = [];
    public Dictionary<string, bool> randomUnlocked = [];
    public Dictionary<string, bool> badgeGuildList = [];

    public SpriteUnlockedShopGuild sprUnlocked = new();
    public string KEY_LISTSPRUNLOCKED = "KEY_UNLOCKEDSPR";

    // Countries
    public CountryList countryConfig = new();
    public List<string> countryList = [];
    public Dictionary<string, CountryList.Country> countryDic = [];

    // Guild quests
    public string[] questTypeList = [];

    /// <summary>The tank that each damage quest asks for.</summary>
    public string[] questTankMaster = [];

    /// <summary>The family that each kill quest asks for.</summary>
    public string[] questKillEmAll = [];
    public string[] tankMasterSpr = [];
    public string[] killEmAllSpr = [];
    [System.Text.Json.Serialization.JsonPropertyName("skilFullSpr")]
    public string[] skillfulSpr = [];
    public string[] weaponMasterSpr = [];
    public string[] activeSprItem = [];
    public string[] lockSprItem = [];
    public int[] bonusTicket = [];
    public int[] timeBoardQuest = [];
    public int[] firstReward = [];
    public int[] secondReward = [];
    public int[] thirdReward = [];
    public int[] fourReward = [];

    /// <summary>The rivalry's entry price by guild level; the guild's information may replace it.</summary>
    public int[] priceParticipateRivalry = [];

    public string sprVipFrame = "";
    public string defaultIcon = "";

    /// <summary>The settings of the game's own tables.</summary>
    public static GuildConfig Load()
    {
        var config = JsonText.Read<GuildConfig>(Assets.Text(TableFile));
        config.countryConfig = CountryList.Current;
        config.countryList = [.. config.countryConfig.Sheet1.Select(country => country.name)];
        config.Init();
        return config;
    }

    const string FlagFolder = "flags";

    /// <summary>The name of a guild picture in the picture folders; a country's code names its flag.</summary>
    public string Picture(string name) => countryDic.ContainsKey(name) ? $"{FlagFolder}/{name}" : $"{iconAtlas}/{name}";

    /// <summary>True when the game has a picture of that name for a badge.</summary>
    public bool HasPicture(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
        && Assets.Exists($"pictures/{Picture(name)}.svg");

    /// <summary>The picture of guild frame <paramref name="number"/>.</summary>
    public string FramePicture(int number) => Picture($"Frame{number}Avatar");

    /// <summary>Adds what the maps lack, each locked; running it again changes nothing.</summary>
    public void Init()
    {
        (List<string> Names, Dictionary<string, bool> Unlocked)[] pairs =
        [
            (listFrame, frameUnlocked), (listAvatar, avatarUnlocked), (listFlagIcon, flagCountryUnlocked),
            (listCountryIcon, iconCountryUnlocked), (powerIcon, powerUnlocked), (randomIcon, randomUnlocked),
        ];
        foreach (var (names, unlocked) in pairs)
        {
            foreach (var name in names)
                unlocked.TryAdd(name, false);
        }

        foreach (var country in countryConfig.Sheet1)
            countryDic.TryAdd(country.id, country);
    }

    /// <summary>Starts the device's unlocked badges with the free ones, then reads them back.</summary>
    public void LoadListSpriteUnlocked()
    {
        if (!Prefs.Has(KEY_LISTSPRUNLOCKED))
        {
            var free = new SpriteUnlockedShopGuild { listSprUnlocked = [.. listFreeBadge] };
            Prefs.SetString(KEY_LISTSPRUNLOCKED, JsonText.Write(free));
        }

        if (JsonText.TryRead<SpriteUnlockedShopGuild>(Prefs.GetString(KEY_LISTSPRUNLOCKED), out var stored))
            sprUnlocked = stored;
    }

    public void SaveListImageSprite() => Prefs.SetString(KEY_LISTSPRUNLOCKED, JsonText.Write(sprUnlocked));

    /// <summary>The name of the country with this code, or the first country's when there is none.</summary>
    public string CountryNameOf(string? code) =>
        countryConfig.Sheet1.Find(country => country.id == code)?.name ?? countryConfig.Sheet1.FirstOrDefault()?.name ?? "";
}

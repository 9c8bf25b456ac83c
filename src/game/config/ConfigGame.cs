using Durnax.Rules;

namespace Durnax.Game.Config;

/// <summary>The balance of the game: the catalogue of tanks and skills, and every table that a designer tunes.</summary>
public sealed partial class ConfigGame
{
    /// <summary>Coins per gem.</summary>
    public const int RATE_GEM_TO_COIN = Trades.CoinsPerGem;


    /// <summary>The stems of the text keys of each family's description and each skill's name and description.</summary>
    static readonly string[] FamilyKeys = ["captain", "reepli", "tukiko", "milin", "dubatu", "yokoso"];

    static readonly string[] SkillKeys =
    [
        "skillShield", "skillGrapeshot", "skillTimerBomb", "skillSuperRocket", "skillInvisible",
        "skillReaperSaliva", "skillMirrorShield", "skillIceBall", "skillLazer", "skillFlameThrower",
    ];

    public readonly List<MainTankType> mainTankTypes;
    public readonly List<SkillInformation> skillInformations;
    public readonly SkinPriceData skinPriceData;
    public readonly BulletConfig bulletConfig;

    /// <summary>When not empty, every bot drives this tank.</summary>
    public string testBotId = "";
    public string copyRight = "© Brimvex Games";
    public int oneSkillGem = 8;
    public int oneSkinGem = 4;
    public int maxSkillLevel = SkillInformation.TopLevel;

    // The opening angle and the length of the aim cone of the skill with that id.
    public float skill1Angle = 45;
    public float skill1Range = 5;
    public float skill3Angle = 45;
    public float skill3Range = 5;
    public float skill8Angle = 45;
    public float skill8Range = 5;
    public float skill9Angle = 45;
    public float skill9Range = 5;

    /// <summary>The charges that a skill button gets on each refill, by skill id.</summary>
    public readonly int[] skillBulletNumList = [1, 5, 3, 5, 1, 1, 1, 1, 1, 1];

    /// <summary>The tanks that the shop and the personal offers leave out.</summary>
    public readonly List<string> tankNotShowLst = [TankIds.Vulture];

    // By arena number.
    public readonly int[] arenaScore = [.. ArenaRules.Trophies];
    public readonly string[] arenaName = ["", "Milky Way", "LMC", "Andromeda", "Cigar", "Pinwheel", "Sombrero", "Whirlpool"];

    /// <summary>The quick-chat lines of a match, until the player writes others.</summary>
    public string promotionStr = "Shoot em up!|Chill bro!|Come get me!|I will find you!|Sorry!!!";

    /// <summary>Starts from the embedded documents, so the game has its numbers whatever becomes of the stored ones.</summary>
    public ConfigGame()
    {
        var catalogue = Catalogue.Read();
        mainTankTypes = [.. catalogue.mainTankTypes.Select(family => family.Create())];
        skillInformations = [.. catalogue.skills.Select((skill, id) => skill.Create(id))];
        skinPriceData = catalogue.skinPriceData;
        bulletConfig = catalogue.bulletConfig;

        foreach (var tank in Tanks)
            tank.tankSkinPrice.SetPriceInfo(this);

        foreach (var kind in ConfigDocument.All)
            Apply(kind, ScriptData.Parse(kind.EmbeddedText));
    }

    public static ConfigGame Current => App.Current.Get<ConfigGame>();

    /// <summary>Every tank, in catalogue order.</summary>
    public IEnumerable<MainTankType.ChildTankType> Tanks => mainTankTypes.SelectMany(family => family.childTankTypes);

    /// <summary>The tank with exactly this id, or null: the lookup for an id that came from outside.</summary>
    public MainTankType.ChildTankType? FindTank(string? tankId) => Tanks.FirstOrDefault(tank => tank.tankID == tankId);

    /// <summary>Puts the catalogue's names and descriptions into the current language.</summary>
    public void LocalizationAllInfo()
    {
        SetCaptainIntro();
        SetSkill();
    }

    public void SetSkill()
    {
        SetSkillName();
        SetSkillDescriptions();
    }

    void SetCaptainIntro()
    {
        foreach (var (family, key) in mainTankTypes.Zip(FamilyKeys))
            family.topDescription = LocalizationText.GetText(key + "Intro");
    }

    void SetSkillName()
    {
        foreach (var (skill, key) in skillInformations.Zip(SkillKeys))
            skill.skillName = LocalizationText.GetText(key + "Title");
    }

    void SetSkillDescriptions()
    {
        foreach (var (skill, key) in skillInformations.Zip(SkillKeys))
            skill.skillDescribe = LocalizationText.GetText(key + "Des");
    }
}

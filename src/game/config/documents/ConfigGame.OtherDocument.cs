namespace Durnax.Game.Config;

// The other document: rooms, prices, rewards, player levels and matchmaking. A field has a value here only where the
// embedded document gives none.
public sealed partial class ConfigGame
{
    const int BoxRanges = 12;

    // Room messages and state updates per second.
    public int sendRate;
    public int sendRateOnSerialize;

    // The size of a host room, of a random solo room, of a solo match's bot squad and of a full room.
    public int maxPlayerLobby;
    public int playerCount;
    public int smartBotCount;
    public int maxPlayerAndBot;

    // In seconds.
    public int timeOneMatch;
    public int timeOneMatchTeam;
    public float timerWaitingOneSoloMatch;
    public float timerWaitingOneTeamMatch;

    /// <summary>The share of its range, in percent, inside which a bot counts its target as close.</summary>
    public float botDistanceRate = 60;

    /// <summary>The network counts as stable below this many milliseconds.</summary>
    public int minPing = 40;

    // The backend ping of a match: its time-outs in seconds, and the failures that make a disconnection.
    public int timeOutCheckPing = 10;
    public int timeOutCheckPingInTicketSystem = 2;
    public int countCheckPing = 2;

    // By rarity, for a pack that carries no price of its own.
    public readonly int[] tankCardPackPrice = new int[Rarities + 1];
    public readonly int[] skillCardPackPrice = new int[Rarities + 1];

    /// <summary>The bonus score of a kill combo, by its length less one.</summary>
    public readonly int[] bonusArr = new int[10];

    // Coins and trophies by finishing place, for a match of as many tanks as the name says.
    public readonly int[] coinArr1 = new int[1];
    public readonly int[] coinArr2 = new int[2];
    public readonly int[] coinArr3 = new int[3];
    public readonly int[] coinArr4 = new int[4];
    public readonly int[] coinArr5 = new int[5];
    public readonly int[] coinArr6 = new int[6];
    public readonly int[] coinArr7 = new int[7];
    public readonly int[] coinArr8 = new int[8];
    public readonly int[] eloArr2 = new int[2];
    public readonly int[] eloArr3 = new int[3];
    public readonly int[] eloArr4 = new int[4];
    public readonly int[] eloArr5 = new int[5];
    public readonly int[] eloArr6 = new int[6];
    public readonly int[] eloArr7 = new int[7];
    public readonly int[] eloArr8 = new int[8];
    public readonly int[] eloArr9 = new int[9];

    /// <summary>The chest keys that open a box, by box kind.</summary>
    public readonly int[] intBoxCardToOpen = new int[6];

    // The lowest and the highest amount in a box, in pairs by box id.
    public readonly int[] coinArr = new int[2 * BoxRanges];
    public readonly int[] gemArr = new int[2 * BoxRanges];
    public readonly int[] EXPArr = new int[2 * BoxRanges];
    public readonly int[] skinCardArr = new int[2 * BoxRanges];
    public readonly int[] skillCardArr = new int[2 * BoxRanges];

    /// <summary>Four percentages for each box kind, from which the box screen works out its odds.</summary>
    public readonly float[] probabilityArr = new float[16];

    // Factors on a bot's speed, and on a super robot's health and damage.
    public float botDeltaMove;
    public float roboBonusHealth;
    public float roboBonusDamage;

    // By player level.
    public readonly int[] GainCoinsBonusForLevel = new int[36];
    public readonly int[] GainGemsBonusForLevel = new int[36];
    public readonly int[] EXPForOneLevel = new int[36];
    public readonly int[] BonusHPForOneLevel = TwoPerLevel(37);
    public readonly float[] BonusSpeedForOneLevel = new float[47];
    public readonly int[] BonusDamageForOneLevel = TwoPerLevel(43);

    /// <summary>Entry i is the total experience at which level i + 1 starts.</summary>
    public readonly int[] AllEXPForLevel = new int[35];

    // The weights of the matchmaking score.
    public int trophiesDelta;
    public int EXPDelta;
    public int WinTop1Delta;
    public int TankLevelDelta;
    public int skill1LVDelta;
    public int skill2LVDelta;
    public int skill3LVDelta;
    public int scoreDelta;
    public long maxScoreDelta;
    public float rateUpHPAndDamage = 10;

    // Gift limits.
    public int maxSendC;
    public int maxEnergyC;

    /// <summary>The chance in percent that a destroyed tank drops each kind of pickup.</summary>
    public readonly int[] BonusDropRate = new int[5];

    static int[] TwoPerLevel(int length) => [.. Enumerable.Range(0, length).Select(level => 2 * Math.Max(level - 1, 0))];

    void ReadOther(DocumentReader data)
    {
        ReadRooms(data.Section(OtherDocumentData.RoomsKey));
        ReadCardPrices(data.Section(OtherDocumentData.CardPricesKey));
        ReadMatchRewards(data.Section(OtherDocumentData.MatchRewardsKey));
        ReadBoxes(data.Section(OtherDocumentData.BoxesKey));
        ReadRobots(data.Section("RoboIngame"));
        ReadPlayerLevels(data.Section(OtherDocumentData.LevelsKey));
        ReadMatchmaking(data.Section("MatchingSolo"));
        ReadGifts(data.Section(OtherDocumentData.GiftsKey));
        data.Section("BonusCoinInGame").ReadOver("BonusDropRate", BonusDropRate);
    }

    void ReadRooms(DocumentReader section)
    {
        section.Read("sendRate", ref sendRate);
        section.Read("sendRateOnSerialize", ref sendRateOnSerialize);
        section.Read("maxPlayerLobby", ref maxPlayerLobby);
        section.Read("playerCount", ref playerCount);
        section.Read("smartBotCount", ref smartBotCount);
        section.Read("maxPlayerAndBot", ref maxPlayerAndBot);
        section.Read(OtherDocumentData.SoloMatchSecondsKey, ref timeOneMatch);
        section.Read(OtherDocumentData.TeamMatchSecondsKey, ref timeOneMatchTeam);
        section.Read("timerWaitingOneSoloMatch", ref timerWaitingOneSoloMatch);
        section.Read("timerWaitingOneTeamMatch", ref timerWaitingOneTeamMatch);
        section.Read("botDistanceRate", ref botDistanceRate);
        section.Read("minPing", ref minPing);
        section.Read("timeOutCheckPing", ref timeOutCheckPing);
        section.Read("timeOutCheckPingInTicketSystem", ref timeOutCheckPingInTicketSystem);
        section.Read("countCheckPing", ref countCheckPing);
    }

    void ReadCardPrices(DocumentReader section)
    {
        section.ReadOver(CardPackPrices.TanksKey, tankCardPackPrice);
        section.ReadOver(CardPackPrices.SkillsKey, skillCardPackPrice);
    }

    void ReadMatchRewards(DocumentReader section)
    {
        section.ReadOver(OtherDocumentData.StreakBonusesKey, bonusArr);
        section.ReadOver("coinArr1", coinArr1);
        section.ReadOver("coinArr2", coinArr2);
        section.ReadOver("coinArr3", coinArr3);
        section.ReadOver("coinArr4", coinArr4);
        section.ReadOver("coinArr5", coinArr5);
        section.ReadOver("coinArr6", coinArr6);
        section.ReadOver("coinArr7", coinArr7);
        section.ReadOver("coinArr8", coinArr8);
        section.ReadOver("eloArr2", eloArr2);
        section.ReadOver("eloArr3", eloArr3);
        section.ReadOver("eloArr4", eloArr4);
        section.ReadOver("eloArr5", eloArr5);
        section.ReadOver("eloArr6", eloArr6);
        section.ReadOver("eloArr7", eloArr7);
        section.ReadOver("eloArr8", eloArr8);
        section.ReadOver("eloArr9", eloArr9);
    }

    void ReadBoxes(DocumentReader section)
    {
        section.ReadOver(BoxKeyPrices.KeysToOpenKey, intBoxCardToOpen);
        section.ReadOver("coinArr", coinArr);
        section.ReadOver("gemArr", gemArr);
        section.ReadOver("EXPArr", EXPArr);
        section.ReadOver("skinCardArr", skinCardArr);
        section.ReadOver("skillCardArr", skillCardArr);
        section.ReadOver("probilityArr", probabilityArr);
    }

    void ReadRobots(DocumentReader section)
    {
        section.Read("botDeltaMove", ref botDeltaMove);
        section.Read("roboBonusHealth", ref roboBonusHealth);
        section.Read("roboBonusDamage", ref roboBonusDamage);
    }

    void ReadPlayerLevels(DocumentReader section)
    {
        section.ReadOver(PlayerLevelTables.CoinBonusKey, GainCoinsBonusForLevel);
        section.ReadOver(PlayerLevelTables.GemBonusKey, GainGemsBonusForLevel);
        section.ReadOver(PlayerLevelTables.StartsKey, AllEXPForLevel);
        section.ReadOver("EXPForOneLevel", EXPForOneLevel);
        section.ReadOver("BonusHPForOneLevel", BonusHPForOneLevel);
        section.ReadOver("BonusSpeedForOneLevel", BonusSpeedForOneLevel);
        section.ReadOver("BonusDamageForOneLevel", BonusDamageForOneLevel);
    }

    void ReadMatchmaking(DocumentReader section)
    {
        section.Read("trophiesDelta", ref trophiesDelta);
        section.Read("EXPDelta", ref EXPDelta);
        section.Read("WinTop1Delta", ref WinTop1Delta);
        section.Read("TankLevelDelta", ref TankLevelDelta);
        section.Read("skill1LVDelta", ref skill1LVDelta);
        section.Read("skill2LVDelta", ref skill2LVDelta);
        section.Read("skill3LVDelta", ref skill3LVDelta);
        section.Read("scoreDelta", ref scoreDelta);
        section.Read("maxScoreDelta", ref maxScoreDelta);
        section.Read("rateUpHPandDamage", ref rateUpHPAndDamage);
    }

    void ReadGifts(DocumentReader section)
    {
        section.Read(GiftLimits.MostSendsKey, ref maxSendC);
        section.Read("maxEnergyC", ref maxEnergyC);
    }
}

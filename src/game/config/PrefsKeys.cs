namespace Durnax.Game.Config;

/// <summary>The keys that several areas share: stored preferences, and player properties.</summary>
public static class PrefsKeys
{
    // Stored preferences
    public const string typeLogin = "typeLogin";
    public const string regionID = "regionID";
    public const string pLV = "TM_playerLV";
    public const string skill1 = "sk1";
    public const string skill2 = "sk2";
    public const string skill3 = "sk3";
    public const string skinInUse = "IDSKINUSE";
    public const string T_defaultData = "T_defaultData";
    public const string T_ConfigStr = "T_ConfigStr";
    public const string T_BulletConfigStr = "T_BulletConfigStr";
    public const string T_OtherConfigStr = "T_OtherConfigStr";
    public const string T_BanStr = "T_BanStr";
    public const string levelUpCoin = "qemtzbonuscoin";
    public const string levelUpGem = "qemtzbonusgem";
    public const string oldRank = "oldRank";
    public const string joystickStyle = "joyStickNumStyple";
    public const string promotionData = "promotionData";
    public const string battleBoxAdTime = "timeDelayOpenBattleBox";
    public const string adsBoxTime = "nextTimeViewAdsBox";

    /// <summary>A guest's whole record, on the device.</summary>
    public const string guestRecord = "localPlayerData";

    // Properties of a player in a room
    public const string tankLV = "lv";
    public const string tankKill = "kill";
    public const string tankDead = "dead";
    public const string tankIDUser = "IDUser";
    public const string tankIDTeam = "IDTeam";
    public const string teamId = "";
    public const string posRespawn = "posRespawn";
    public const string allUserProperties = "allUP";
    public const string isSetValue = "isSetValue";
    public const string scorePlayer = "ScorePlayer";

    /// <summary>The user id of the friend whom the player followed into the room, for the master to seat them together.</summary>
    public const string follows = "follows";
}

namespace Durnax.Game.Match.Arena;

/// <summary>One tank's record on the scoreboard.</summary>
public sealed class ScoreItem
{
    const int SkillsPiece = 3;

    /// <summary>The driver's account; "0" for a bot that has none.</summary>
    public string playerID = "";

    /// <summary>The tank's slot in the room.</summary>
    public byte IDUser;
    public byte IDTeam;
    public string Playername = "";
    public byte Level;
    public bool IsBot;
    public Picture AvatarSprite;
    public string Avatar = "";
    public string tankId = "";

    /// <summary>Kills.</summary>
    public short Destroyed;

    /// <summary>Deaths.</summary>
    public short Bedestroyed;

    /// <summary>The most kills in one streak.</summary>
    public int Strike;
    public int performanceScore;

    /// <summary>The player has left, and this is the copy kept for the results.</summary>
    public bool outRoom;
    public AnalyticsLog.DamageInfo? dmgInfo;
    public SceneObject? owner;

    /// <summary>Where every tank fights for itself, the power object's points are its own; in a team match, the team's.</summary>
    bool countsPowerPoints;

    public ScoreItem()
    {
    }

    /// <summary>The record of a player who has left.</summary>
    public ScoreItem(ScoreItem b)
    {
        (playerID, IDUser, IDTeam, Playername, Level, IsBot) = (b.playerID, b.IDUser, b.IDTeam, b.Playername, b.Level, b.IsBot);
        (Destroyed, Bedestroyed, Strike, GalaxyStone) = (b.Destroyed, b.Bedestroyed, b.Strike, b.GalaxyStone);
        (AvatarSprite, tankId, dmgInfo) = (b.AvatarSprite, b.tankId, b.dmgInfo);
        outRoom = true;
    }

    /// <summary>Goals scored, or power objects taken; a team deathmatch counts one at most.</summary>
    public int GalaxyStone
    {
        get;
        set => field = Net.Room?.Mode.IsDeathmatch ?? false ? Math.Min(value, 1) : value;
    }

    /// <summary>By shots and skills alike, with no skill counting for more.</summary>
    public int DamageDealt => dmgInfo is null ? 0 : dmgInfo.dmgOut + dmgInfo.skillArr.Sum(skill => skill.dmgOut);

    /// <summary>
    /// What a solo match is ranked by: kills minus deaths, and the power object's points while the tank carries it. The
    /// points live in the robot's state, which every client holds alike, so that the kills and deaths count tanks.
    /// </summary>
    public int Balance => Destroyed - Bedestroyed + (countsPowerPoints ? ScoreRow.GetScoreFromGalaxyStone(owner) : 0);

    public void SetScoreItem(
        string playerID, byte IDUser, byte IDTeam, string Playername, byte Level, string tankId, Picture AvatarSprite,
        SceneObject owner, bool isBot)
    {
        (this.playerID, this.IDUser, this.IDTeam, this.Playername, this.Level) = (playerID, IDUser, IDTeam, Playername, Level);
        (this.tankId, this.AvatarSprite, this.owner, IsBot) = (tankId, AvatarSprite, owner, isBot);
        outRoom = false;
        countsPowerPoints = !(Net.Room?.Mode.HasTwoSides ?? false);
        dmgInfo = new AnalyticsLog.DamageInfo([.. SkillsOf(owner.Find<TankBase>())]);
    }

    static IEnumerable<int> SkillsOf(TankBase? tank)
    {
        if (tank is SmartBot bot)
            return bot.SkillOfBot.Select(skill => (int)skill);

        var skills = tank?.replica.Owner?.Properties.GetText("allUP").Split('_').ElementAtOrDefault(SkillsPiece) ?? "";
        return skills.Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(skill => VarnTools.ParseNumber(skill, SkillIds.Shield));
    }
}

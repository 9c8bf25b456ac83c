namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>One tank's record on the scoreboard.</summary>
public sealed class ScoreItem
{
    public string playerID = "";
    public string tankId = "";
    public bool IsBot;
    public byte IDUser;
    public byte IDTeam;
    public short Destroyed;
    public short Bedestroyed;
    public int Strike;
    public int GalaxyStone;
    public bool outRoom;
    public Picture AvatarSprite;
    public SceneObject? owner;
    public FirebaseAnalyticsControl.DamageInfo? dmgInfo;

    public void SetScoreItem(
        string playerID, byte IDUser, byte IDTeam, string Playername, byte Level, string tankId, Picture AvatarSprite,
        SceneObject owner, bool isBot)
    {
    }

    public ScoreItem() { }

    /// <summary>The copy that stays on the board for a player who has left.</summary>
    public ScoreItem(ScoreItem leaver) => outRoom = true;
}

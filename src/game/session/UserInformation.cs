namespace Durnax.Game.Session;

/// <summary>Another player's row together with the statistics that their profile shows.</summary>
public sealed class UserInformation : UserItem
{
    public int battle;
    public int rankno1;
    public int galaxystone;
    public int destroy;
    public int beststreak;
    public int totalTeam;
    public int winTeam;
    public string? guildId;
}

namespace Durnax.Game.Guild;

// TODO(guild): only the tables that a battle's end and the guild's screens read are declared.
/// <summary>The guilds' settings.</summary>
public sealed class GuildConfig
{
    public int coinCreateGuild = 10_000;

    /// <summary>The badges that every guild may choose.</summary>
    public List<string> listFreeBadge = ["0", "1", "2", "3", "4", "5"];

    public CountryList countryConfig = CountryList.Read();

    /// <summary>The tank that each damage quest asks for.</summary>
    public string[] questTankMaster = [];

    /// <summary>The family that each kill quest asks for.</summary>
    public string[] questKillEmAll = [];
}

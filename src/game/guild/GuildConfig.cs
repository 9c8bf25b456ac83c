namespace Durnax.Game.Guild;

// TODO(guild): only the tables that a battle's end reads are declared, and nothing fills them.
/// <summary>The guilds' settings.</summary>
public sealed class GuildConfig
{
    /// <summary>The tank that each damage quest asks for.</summary>
    public string[] questTankMaster = [];

    /// <summary>The family that each kill quest asks for.</summary>
    public string[] questKillEmAll = [];
}

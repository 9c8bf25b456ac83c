namespace Durnax.Game.Bots;

/// <summary>All that the master decides about a bot, and that every client builds its copy from.</summary>
public sealed record BotBlueprint(int Id, SmartBot.Brain Brain)
{
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public string Avatar { get; set; } = "";

    /// <summary>Three times "skill-level", with bars between.</summary>
    public string Skills { get; set; } = "";
    public int AiValue { get; set; }
    public string TankId { get; set; } = "";
    public int TankLevel { get; set; }
    public int Team { get; set; }
    public string UserId { get; set; } = "0";
    public int SpawnSlot { get; set; }

    /// <summary>Only a bot with a profile chooses one.</summary>
    public int? Skin { get; set; }

    /// <summary>In the order in which <see cref="SmartBot"/> reads it.</summary>
    public object[] ToCreationData()
    {
        object[] data =
        [
            (byte)Id, Name, (byte)Level, Avatar, Skills, (short)AiValue,
            TankId, (byte)TankLevel, (byte)Team, (byte)Brain, UserId, (byte)SpawnSlot,
        ];
        return Skin is { } skin ? [.. data, (byte)skin] : data;
    }
}

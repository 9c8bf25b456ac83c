using System.Text.Json;
using Durnax.Server.Guild;
using Durnax.Server.Players;

namespace Durnax.Tests.Services.Server;

/// <summary>A saved record keeps the names that it was saved under, whatever its members are called in the code now.</summary>
public sealed class StoredNameTests
{
    [Fact]
    public void The_guild_frame_worn_reads_and_writes_under_the_name_that_it_was_saved_with()
    {
        var player = JsonSerializer.Deserialize<PlayerRecord>("""{"Id":"p1","Name":"Ann","FrameActived":3}""")!;
        var purse = JsonSerializer.Deserialize<GuildPurse>("""{"FrameActived":4}""")!;

        Assert.Equal((3, 4), (player.FrameActivated, purse.FrameActivated));
        Assert.Contains("\"FrameActived\":3", JsonSerializer.Serialize(player), StringComparison.Ordinal);
        Assert.Contains("\"FrameActived\":4", JsonSerializer.Serialize(purse), StringComparison.Ordinal);
    }
}

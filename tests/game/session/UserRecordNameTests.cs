/*
 * Boots a bare session through the base class, then writes an ApplicationUser as JSON and reads
 * one back, so that the stored keys qualityTicket, frameActived and boostActived stay tied to the
 * members guildTickets, frameActivated and boostActivated.
 */
using Durnax.Game.Config;
using Durnax.Game.Session;

namespace Durnax.Tests.Game.Session;

/// <summary>The player's record, written as JSON, keeps the names that its renamed members first carried.</summary>
public sealed class UserRecordNameTests : SessionTest
{
    public UserRecordNameTests() => Boot();

    [Fact]
    public void The_guild_tickets_frame_and_boost_read_and_write_under_their_first_names()
    {
        var user = new ApplicationUser { guildTickets = 7, frameActivated = 3, boostActivated = new() { idOption = 2, idPack = 1 } };
        var json = JsonText.Write(user);

        Assert.Contains("\"qualityTicket\":7", json, StringComparison.Ordinal);
        Assert.Contains("\"frameActived\":3", json, StringComparison.Ordinal);
        Assert.Contains("\"boostActived\":{", json, StringComparison.Ordinal);
        // Reading uses other numbers than writing did, so neither direction can pass on the
        // other's values.
        var read = JsonText.Read<ApplicationUser>("""{"qualityTicket":9,"frameActived":4,"boostActived":{"idOption":3,"idPack":0}}""");
        Assert.Equal((9, 4, 3), (read.guildTickets, read.frameActivated, read.boostActivated?.idOption));
    }
}

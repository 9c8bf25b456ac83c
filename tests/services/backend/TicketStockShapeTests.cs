using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>A guest's stored ticket stock, as its upload carries it, is read under the names that the guest's record keeps.</summary>
public sealed class TicketStockShapeTests
{
    [Fact]
    public void A_guests_stock_reads_as_the_upload_carries_it()
    {
        const string Stored = """{"mode":"sDeathMatch","refreshTime":21600000,"tickets":[{"id":1,"numTicket":4},{"id":2,"numTicket":0}]}""";
        var stock = ScriptData.Parse(Stored).Read<GuestTicketStock>();
        Assert.Equal(("sDeathMatch", 21_600_000L), (stock.Mode, stock.RefillAt));
        Assert.Equal([new TicketLeft(1, 4), new TicketLeft(2, 0)], stock.Tickets);
        Assert.Equal(Stored, stock.ToScriptData().Json);

        // Here "mode" is the play mode; in the tickets' table it is the side.
        Assert.Equal("solo", ScriptData.Parse("""{"mode":"solo"}""").Read<TicketRow>().Side);

        // A stock that says nothing of its refill or tickets has none, and is not taken up.
        var bare = ScriptData.Parse("""{"mode":"sDeathMatch"}""").Read<GuestTicketStock>();
        Assert.Equal((null, 0), (bare.RefillAt, bare.Tickets.Count));
    }
}

using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Results;

/// <summary>Read in the menu, where a fresh stock waits for a refill, the tickets' stocks keep what the record's fields read.</summary>
public sealed class TicketStockJourneys : Journey
{
    /// <summary>A mode left out of the answer and a mode's refill left out wait a fresh stock's six hours.</summary>
    const string Stocks = """
        {"sDeathMatch":{"currentArenaId":3,"solo":[{"id":0,"numTicket":1}],"team":[]},
        "tStoneCapture":{"refreshTime":1700000000003,"currentArenaId":6,"solo":[],"team":[{"id":6,"numTicket":7}]}}
        """;

    [Fact]
    public void Stocks_that_the_answer_leaves_out_wait_a_fresh_refill_as_they_did()
    {
        var player = world.Launch(Account.Regular);
        var text = Stocks.ReplaceLineEndings("");
        var (reflected, read, fresh) = player.Read(() =>
        {
            Assert.NotNull(MainMenu.instance);
            var answer = ScriptData.Parse($$"""{"ticket":{{text}}}""").Read<TicketsAnswer>();
            return (ScriptData.From(ScriptData.Parse(text).To<AllTicketMode>()).Json, ScriptData.From(AllTicketMode.Of(answer.Stocks)).Json,
                new TicketPlayMode().refreshTime);
        });

        Assert.NotEqual(0, fresh);
        Assert.Equal(reflected, read);
        Assert.Contains($"\"refreshTime\":{fresh}", read);
    }
}

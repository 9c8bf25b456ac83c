/*
 * Checks that AllTicketMode.Of, fed with the stocks of a parsed TicketsAnswer, builds the same
 * object as ScriptData.To reading the same JSON straight onto the fields. Both results are turned
 * back into JSON and compared as text, so a field lost or defaulted differently on one path shows
 * up. Boot comes first in both tests.
 */
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Results;

/// <summary>The stocks of the tickets' answer, read through their shape, are what reading them onto the record's fields gave.</summary>
public sealed class TicketStockTests : SessionTest
{
    const string Full = """
        {"sDeathMatch":{"refreshTime":1700000000000,"currentArenaId":3,"solo":[{"id":0,"numTicket":1},{"id":1,"numTicket":-1}],"team":[]},
        "sSurvival":{"refreshTime":1700000000001,"currentArenaId":4,"solo":[{"id":2,"numTicket":0}],"team":[]},
        "tDeathMatch":{"refreshTime":1700000000002,"currentArenaId":5,"solo":[],"team":[{"id":5,"numTicket":2}]},
        "tStoneCapture":{"refreshTime":1700000000003,"currentArenaId":6,"solo":[],"team":[{"id":6,"numTicket":7}]}}
        """;

    const string ModeMissing = """
        {"sDeathMatch":{"refreshTime":1700000000000,"currentArenaId":3,"solo":[{"id":0,"numTicket":1}],"team":[]},
        "tStoneCapture":{"refreshTime":1700000000003,"currentArenaId":6,"solo":[],"team":[{"id":6,"numTicket":7}]}}
        """;

    /// <summary>
    /// Gaps inside a mode: list entries without a ticket count or an id, a mode with no content,
    /// absent lists, and the unknown keys "other" and "unknownMode". Both ways of reading must
    /// treat these alike.
    /// </summary>
    const string PartsMissing = """
        {"sDeathMatch":{"solo":[{"id":1},{"numTicket":4}]},"sSurvival":{},"tDeathMatch":{"refreshTime":1700000000002},
        "tStoneCapture":{"currentArenaId":6,"team":[{"id":6,"numTicket":7}],"other":1},"unknownMode":{"refreshTime":9}}
        """;

    [Theory]
    [InlineData(Full)]
    [InlineData(ModeMissing)]
    [InlineData(PartsMissing)]
    [InlineData("{}")]
    public void An_answers_stocks_read_as_the_fields_of_the_same_names_read_them(string stocks)
    {
        Boot();
        var text = stocks.ReplaceLineEndings("");
        var answer = ScriptData.Parse($$"""{"ticket":{{text}}}""").Read<TicketsAnswer>();

        // This direct read serves as the yardstick, so no expected values are spelled out and a
        // changed default in AllTicketMode moves both sides together.
        var reflected = ScriptData.Parse(text).To<AllTicketMode>();
        Assert.Equal(ScriptData.From(reflected).Json, ScriptData.From(AllTicketMode.Of(answer.Stocks)).Json);
    }

    [Fact]
    public void An_answer_with_no_stocks_gives_every_mode_a_fresh_stock()
    {
        Boot();
        var fresh = ScriptData.From(new AllTicketMode()).Json;
        Assert.Equal(fresh, ScriptData.From(AllTicketMode.Of(ScriptData.Parse("{}").Read<TicketsAnswer>().Stocks)).Json);
    }
}

/*
 * Checks TicketsAnswer against literal JSON, written and read back, then feeds it an answer
 * without stocks and one with a malformed mode.
 */
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The answer with each play mode's stock keeps the wire that the server wrote by hand, mode by mode.</summary>
public sealed class TicketShapeTests
{
    [Fact]
    public void Each_modes_stock_is_written_under_its_name_in_the_order_given()
    {
        var answer = new TicketsAnswer(
            new Dictionary<string, ModeTickets>
            {
                [PlayModes.SoloSurvival] = new(1_700_000_000_000, 4, [new(0, 3), new(1, -1)], []),
                [PlayModes.TeamDeathMatch] = new(1_700_000_000_001, 2, [], [new(5, 2)]),
            },
            [new() { ["ticketId"] = 0 }]);

        // The literal is broken over lines only for reading. Comparing it as one exact string also
        // holds the order of keys and modes and the lack of spaces.
        const string Wire = """
            {"ticket":{"sSurvival":{"refreshTime":1700000000000,"currentArenaId":4,"solo":[{"id":0,"numTicket":3},
            {"id":1,"numTicket":-1}],"team":[]},"tDeathMatch":{"refreshTime":1700000000001,"currentArenaId":2,"solo":[],
            "team":[{"id":5,"numTicket":2}]}},"ticketData":[{"ticketId":0}]}
            """;
        Assert.Equal(Wire.ReplaceLineEndings(""), answer.ToScriptData().Json);

        var read = ScriptData.Parse(Wire.ReplaceLineEndings("")).Read<TicketsAnswer>();
        Assert.Equal([PlayModes.SoloSurvival, PlayModes.TeamDeathMatch], read.Stocks!.Keys);
        // On picks the list by side, so the team side yields ticket 5 with 2 left, while this
        // mode's solo list is empty.
        Assert.Equal([new TicketLeft(5, 2)], read.Stocks[PlayModes.TeamDeathMatch].On(ModeTickets.TeamSide));
    }

    [Fact]
    public void An_answer_without_stocks_has_none_and_a_mode_that_is_no_map_is_left_out()
    {
        Assert.Null(ScriptData.Parse("""{"ticketData":[]}""").Read<TicketsAnswer>().Stocks);

        // The number 5 is no map, so that mode is dropped; the empty map under "sSurvival" stays,
        // with null refill and arena and two empty lists.
        var stocks = ScriptData.Parse("""{"ticket":{"sDeathMatch":5,"sSurvival":{}}}""").Read<TicketsAnswer>().Stocks!;
        var survival = Assert.Single(stocks);
        Assert.Equal(PlayModes.SoloSurvival, survival.Key);
        Assert.Equal((null, null, 0, 0), (survival.Value.RefillAt, survival.Value.ArenaId, survival.Value.Solo.Count, survival.Value.Team.Count));
    }
}

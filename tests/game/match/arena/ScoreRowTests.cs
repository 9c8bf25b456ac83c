/*
 * Checks that a score row draws a record's name as it stands and only then writes the tidied form
 * back into the record, so that the second SetItem shows it.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Match.Arena;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Game.Match.Arena;

public sealed class ScoreRowTests : GameTest
{
    static IEnumerable<string> Texts => Inspector.Texts().Select(seen => seen.Text);

    [Fact]
    public void A_row_shows_the_name_as_it_came_and_tidies_the_record_for_the_next_refresh()
    {
        var row = new ScoreRow();
        Stage.Add(Canvas(row));
        var record = new ScoreItem { IsBot = true, Playername = "mAx POWER", Destroyed = 3, Bedestroyed = 5 };

        row.SetItem(record, rankID: 2);
        app.Step();
        Assert.Contains("mAx POWER", Texts);
        // The balance is kills less deaths: 3 - 5 = -2.
        Assert.Contains("-2", Texts);
        Assert.Equal("Max power", record.Playername);

        row.SetItem(record, rankID: 2);
        app.Step();
        Assert.Contains("Max power", Texts);
    }
}

/*
 * Checks that BoxInfo builds its table from two shapes of data: online entries with a nested coin
 * range, and packaged rows with flat fields that pass through BoxTable and BoxRow first. Both
 * tables are then read by box id.
 */
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Results;

public sealed class BoxTableTests : GameTest
{
    [Fact]
    public void The_table_keeps_the_order_of_its_source_and_leaves_out_empty_entries()
    {
        var online = new BoxInfo((ScriptData[])[
            ScriptData.Parse("""{"id":3,"coin":{"min":380,"max":460},"timeOpen":"28800000","tankCardAtLeastArr":[0,0,2,0]}"""),
            new ScriptData(),
            ScriptData.Parse("""{"id":1,"gemPrice":90}""")]);
        var packaged = ScriptData.Parse("""
            {"probability": [null, {"IDBox": 6, "name": "Wooden", "timeOpen": 600000, "minCoin": 20, "maxCoin": 40, "minSkill": 1,
             "maxSkill": 2, "minSkin": 1, "maxSkin": 2, "rareSkillSure": 1}]}
            """);
        // The leading null row must not keep box 6 from being found.
        var offline = new BoxInfo(packaged.Read<BoxTable>().Rows!.Select(BoxRow.Of));

        Assert.Equal([3, 1], online.boxDataLst.Select(box => box.id));
        Assert.Equal((380, 460, 2, 90), (online.Find(3)!.coin.min, online.Find(3)!.coin.max,
            BoxInfo.BoxData.GetCardType(online.Find(3)!.tankCardAtLeastArr), online.Find(1)!.gemPrice));
        // The packaged time is a number and must come out as text. GetCardType gives the index of
        // a filled slot: [0,0,2,0] gives 2, and [3,1,0,0] gives 0, not the last filled one.
        Assert.Equal(
            ("600000", 1, 0),
            (offline.Find(6)!.timeOpen, BoxInfo.BoxData.GetCardType(offline.Find(6)!.skillCardAtLeastArr),
                BoxInfo.BoxData.GetCardType([3, 1, 0, 0])));
    }
}

/*
 * Reads three short JSON texts, each through the reader its setting uses, and checks that the
 * value arrives in the renamed member.
 */
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;

namespace Durnax.Tests.Game.Config;

/// <summary>Settings and tables whose members were renamed still read the keys that the files carry.</summary>
public sealed class SettingNameTests : GameTest
{
    [Fact]
    public void Renamed_members_read_under_their_first_names()
    {
        // The misspelt keys globaPlayer, boxGemtData and skilFullSpr are intended, since files
        // carry them. Correcting them here would leave the mapping from key to member untested.
        var events = ShopEventControl.CreateJsonData("""{"globaPlayer": {"countries": [], "segment": ["whale"], "battleCondition": 4}}""");
        var boxes = LocalDataInteractive.BoxResultData.CreateJsonData("""{"boxGemtData": [{"boxId": 2, "result": "0|5"}]}""");
        var guild = JsonText.Read<GuildConfig>("""{"skilFullSpr": ["QuestSkillful"]}""");

        Assert.Equal(4, events?.globalPlayer?.battleCondition);
        Assert.Equal(2, Assert.Single(boxes.boxGemData).boxId);
        Assert.Equal(["QuestSkillful"], guild.skillfulSpr);
    }
}

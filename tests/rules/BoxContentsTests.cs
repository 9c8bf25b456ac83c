namespace Durnax.Tests.Rules;

public sealed class BoxContentsTests
{
    static readonly Purse Held = new(Coins: 100, Gems: 10, Experience: 5, Keys: 2);

    static int Cards(string item) => item switch
    {
        "1a" => 4,
        "Skill3" => 1,
        _ => 0,
    };

    public static TheoryData<string, Purse, string> Results => new()
    {
        { "0|254-1|5-3|Skill3%6+Skill7%4-4|1a%7+0a%4&1", new(354, 15, 5, 2), "Skill3:7 Skill7:4 1a:11 0a:4" },

        // A kind given twice counts twice, and so does an item; experience and keys count like coins.
        { "0|100-0|50-2|20-5|3-4|1a%2+1a%3", new(250, 10, 25, 5), "1a:9" },

        // What cannot be read is left out, and the rest still counts; so is all that follows the first "&".
        { "0|100-1|x-7|9-3|Skill3%6+Broken-4|%3+2b%1-bad&0|999", new(200, 10, 5, 2), "Skill3:7 2b:1" },

        // A total stops at the most that a count holds, on both hosts alike; "-" parts a text, so no amount takes.
        { $"0|{int.MaxValue}-1|-50-4|1a%9", new(int.MaxValue, 10, 5, 2), "1a:13" },
        { "", Held, "" },

        // A glory box's skin cards are counted by the guild's answer, not by the purse's sum.
        { "6|1a%2+1b%1-0|5", new(105, 10, 5, 2), "" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_leaves_the_totals_that_both_hosts_answer(string result, Purse purse, string cards)
    {
        var (after, held) = BoxContents.Parse(result).AddTo(Held, Cards);

        Assert.Equal(purse, after);
        Assert.Equal(cards, string.Join(' ', held.Select(entry => $"{entry.Key}:{entry.Value}")));
    }

    [Fact]
    public void The_text_that_the_server_writes_reads_back_the_same()
    {
        var contents = new BoxContents(254, 5, 12, 1, [new("Skill3", 6), new("Skill7", 4)], [new("1a", 7)]);

        Assert.Equal("0|254-1|5-2|12-3|Skill3%6+Skill7%4-4|1a%7-5|1&1", contents.ToString());
        var read = BoxContents.Parse(contents.ToString());
        Assert.Equal((254, 5, 12, 1), (read.Coins, read.Gems, read.Experience, read.Keys));
        Assert.Equal(contents.Cards, read.Cards);
        Assert.Equal("0|0&1", BoxContents.Empty.ToString());
    }

    /// <summary>The box screen shows the rewards in the text's order, a glory box's skin cards among them.</summary>
    [Theory]
    [InlineData("0|254-3|Skill3%6+Skill7%4-4|1a%7&1", "Coins 254, SkillCards 6 Skill3, SkillCards 4 Skill7, TankCards 7 1a", "")]
    [InlineData("6|1a%2+1a%1-1|5-1|3", "SkinCards 2 1a, SkinCards 1 1a, Gems 5, Gems 3", "")]
    [InlineData("0|100-1|x-7|9-3|Skill3%6+Broken-4|%3+2b%1-bad&0|999", "Coins 100, SkillCards 6 Skill3, TankCards 1 2b", "1|x Broken %3 bad")]
    [InlineData("", "", "")]
    public void The_rewards_come_in_their_order_and_what_cannot_be_read_is_told(string result, string rewards, string unreadable)
    {
        List<string> told = [];
        var read = BoxContents.Rewards(result, told.Add);

        Assert.Equal(rewards, string.Join(", ", read.Select(reward => $"{reward.Kind} {reward.Amount} {reward.Item}".TrimEnd())));
        Assert.Equal(unreadable, string.Join(' ', told));
    }

    [Theory]
    [InlineData("Skill3", 3)]
    [InlineData("Skill12", 12)]
    [InlineData("1a", null)]
    [InlineData("Skill", null)]
    [InlineData("Skill-1", null)]
    public void A_card_item_names_a_skill_or_a_tank(string item, int? skill) => Assert.Equal(skill, CardItems.SkillId(item));
}

/*
 * Holds the advertising and sharing shapes to their JSON in both directions. The first test
 * compares whole strings, so a renamed key, a changed order or a number turned into text fails it,
 * and then sends further values through RoundTrips. The second reads incomplete or wrongly typed
 * JSON and pins the values that take the place of what is absent.
 */
using Durnax.Services.Backend;

namespace Durnax.Tests.Services.Backend;

/// <summary>The cross-promotion's apps, the offer wall, the demo clips and the share pictures keep the wire's keys and types.</summary>
public sealed class AdShapeTests
{
    [Fact]
    public void The_lists_keep_the_wire_that_the_server_wrote_by_hand()
    {
        Assert.Equal(
            """{"isComplete":true,"gemReward":20,"crossAdsInfoLst":[{"id":"app.one","name":"One","URLStore":"store/one","URLImage":"icon-one","installed":true}]}""",
            new CrossAdList(true, 20, [new CrossAdApp("app.one", "One", "store/one", "icon-one", true)]).ToScriptData().Json);
        Assert.Equal(
            """{"offers":[{"name":"Reach level 5","gem":12},{"name":"Win","gem":3}],"balance":12}""",
            new OfferWallAnswer([new("Reach level 5", 12), new("Win", 3)], new(12, default)).ToScriptData().Json);
        // An empty wall still writes its list and a zero balance, while a wallet with nothing set
        // adds no key.
        Assert.Equal("""{"offers":[],"balance":0}""", new OfferWallAnswer([], new(0, default)).ToScriptData().Json);
        Assert.Equal(
            """{"allVideoLink":[{"id":"0a","url":"https://clips.example/0a"},{"id":"skill_1","url":""}]}""",
            new DemoVideoList([new("0a", "https://clips.example/0a"), new("skill_1", "")]).ToScriptData().Json);
        Assert.Equal("""{"allShareUrl":[{"name":"meme1","url":"memes/1.png"}]}""", new ShareList([new("meme1", "memes/1.png")]).ToScriptData().Json);

        RoundTrips(new CrossAdApp("app.two", "Two", "", "", false));
        RoundTrips(new OfferWallAnswer([new("Win", 3)], new(5, new(null, 40))));
        RoundTrips(new DemoVideoList([new("1a", "")]));
        RoundTrips(new ShareList([new("meme2", "")]));
    }

    [Fact]
    public void An_offer_pays_its_gem_beside_the_wallets_and_what_is_missing_reads_as_empty()
    {
        // The bare 4 is dropped, but the row with a numeric name and a text gem stays, as an empty
        // name and 0, so text is not converted to a number here.
        var wall = ScriptData.Parse("""{"offers":[{"name":"Win","gem":12},4,{"name":5,"gem":"3"}],"balance":3,"gem":40}""").Read<OfferWallAnswer>();
        Assert.Equal([new OfferWallOffer("Win", 12), new OfferWallOffer("", 0)], wall.Offers);
        Assert.Equal((3, 40), (wall.Balance.Balance, wall.Balance.Wallet.Gems));

        var empty = ScriptData.Parse("{}");
        // A missing balance reads as null, so it can be told from a balance of 0.
        Assert.Equal((0, null), (empty.Read<OfferWallAnswer>().Offers.Count, empty.Read<OfferWallAnswer>().Balance.Balance));
        Assert.Empty(empty.Read<DemoVideoList>().Videos);
        Assert.Empty(empty.Read<ShareList>().Pictures);
        Assert.Equal(new CrossAdApp("", "", "", "", false), CrossAdApp.From(ScriptData.Parse("""{"installed":"true"}""")));
        Assert.Equal(new DemoVideo("a", ""), Assert.Single(ScriptData.Parse("""{"allVideoLink":[{"id":"a"}]}""").Read<DemoVideoList>().Videos));
        Assert.Equal(new SharePicture("", "v"), Assert.Single(ScriptData.Parse("""{"allShareUrl":[3,{"url":"v"}]}""").Read<ShareList>().Pictures));
    }

    static void RoundTrips<T>(T shape) where T : IScriptShape<T>
    {
        // Compares the JSON rather than the shapes, because lists inside them are equal by
        // reference, not by content.
        var written = shape.ToScriptData();
        Assert.Equal(written.Json, T.From(written).ToScriptData().Json);
    }
}

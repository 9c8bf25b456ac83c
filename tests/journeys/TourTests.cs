/*
 * Makes a test case of each tour by its name, and gathers the blemishes of the screens it passes
 * before asserting, so that one failure lists them together.
 */
using Durnax.Dev.Tours;

namespace Durnax.Tests.Journeys;

public sealed class TourTests : Journey
{
    public static TheoryData<string> Tours => [.. Tour.All().Select(tour => tour.Name)];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_screen_can_be_reached_and_shows_its_texts_whole(string name)
    {
        var blemishes = new List<string>();
        Tour.All().Single(tour => tour.Name == name)
            .Take(world, (player, screen) => blemishes.AddRange(player.Blemishes().Select(blemish => $"{screen}: {blemish}")));
        Assert.True(blemishes.Count == 0, string.Join('\n', blemishes));
    }
}

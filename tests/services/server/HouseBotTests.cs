/*
 * Asks for the house bots twice as one player, first at 0 experience and then at 10,000,000, and
 * expects twelve distinct bots each time out of the world's 60, with the two picks wholly apart in
 * experience.
 */
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class HouseBotTests : IDisposable
{
    readonly BackendWorld world = new(houseBots: 60);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_player_is_offered_a_dozen_house_bots_from_those_nearest_in_experience()
    {
        var ann = world.LoggedIn("ann");

        var beginners = Offered(exp: 0);
        var veterans = Offered(exp: 10_000_000);

        Assert.All([beginners, veterans], list => Assert.Equal(12, list.DistinctBy(bot => bot.Id).Count()));
        Assert.True(beginners.Max(bot => bot.Exp) < veterans.Min(bot => bot.Exp));

        List<(string? Id, int? Exp)> Offered(int exp)
        {
            // The request carries no experience, so the player's record has to change before it is
            // sent.
            ann.Change(player => player.Exp = exp);
            var bots = ann.Send(EventCodes.GetBotList).GetDataList("listSmartBot")!;
            return [.. bots.Select(bot => (bot.GetString("id"), bot.GetInt("EXP")))];
        }
    }
}

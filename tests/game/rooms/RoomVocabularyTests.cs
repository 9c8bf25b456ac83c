/*
 * Checks the text forms that rooms exchange: a player's looks, and the bot list that counts
 * towards a full room.
 */
using Durnax.Game.Rooms;
using Durnax.Services.Rooms;

namespace Durnax.Tests.Game.Rooms;

public sealed class RoomVocabularyTests
{
    [Theory]
    [InlineData("1|4_17_2b1_3|0|7_0|10")]
    [InlineData("2|an_odd_id_3_0a0_-2|1|2_5|0")]
    public void A_players_looks_survive_the_round_trip(string text) => Assert.Equal(text, PlayerLooks.Parse(text).ToString());

    [Theory]
    [InlineData("")]
    [InlineData("___")]
    [InlineData("1|4_17")]
    [InlineData("x_-99999999999_zz_a|b_c")]
    public void Looks_that_cannot_be_read_are_neutral(string text)
    {
        var looks = PlayerLooks.Parse(text);

        Assert.Equal((1, 0, 0), (looks.Level, looks.Frame, looks.Vip));
    }

    /// <summary>
    /// Bots are separated by bars and add to the players against a limit of 6: 4 players with "5|4"
    /// make 6, so no place is left, while an empty list adds none.
    /// </summary>
    [Theory]
    [InlineData(5, "", true)]
    [InlineData(4, "5", true)]
    [InlineData(4, "5|4", false)]
    public void Bots_take_places_in_a_listed_room(int players, string bots, bool hasFreePlace) =>
        Assert.Equal(hasFreePlace,
            new RoomListing("RANDOM|0001", players, 6, true, false, new() { ["IDAI"] = bots }).HasFreePlace);
}

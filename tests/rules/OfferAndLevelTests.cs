namespace Durnax.Tests.Rules;

public sealed class OfferAndLevelTests
{
    const int TopTankLevel = 5;

    // The cards of the upgrade from each level: 21, 41, 61 and so on, growing past the top.
    static int TankCardsFrom(int level) => level * 20 + 1;

    [Theory]
    // Not owned: the unlocking cards and a started twentieth of the first upgrade's.
    [InlineData(0, 50, 52)]
    // A level's cards and a started twentieth of the next level's, at most a fifth of levels 3 to 6 (364 / 5).
    [InlineData(1, 0, 24)]
    [InlineData(2, 0, 45)]
    [InlineData(4, 0, 72)]
    // At the top there is no level after the next.
    [InlineData(TopTankLevel, 0, 72)]
    public void A_tank_offer_holds_a_level_and_a_share_of_the_next(int level, int cardsToUnlock, int cards) =>
        Assert.Equal(cards, OfferCards.ForTank(level, cardsToUnlock, TopTankLevel, TankCardsFrom));

    [Fact]
    public void A_skill_offer_counts_its_own_list_and_ends_at_its_top()
    {
        int[] cards = [0, 0, 10, 20, 40, 80, 100, 20, 20, 20];

        Assert.Equal(5 + 1, OfferCards.ForSkill(0, 5, 8, cards));
        Assert.Equal(10 + 1, OfferCards.ForSkill(1, 5, 8, cards));

        // The cap is a fifth of the list's entries 3 to 6: (20 + 40 + 80 + 100) / 5.
        Assert.Equal(48, OfferCards.ForSkill(5, 5, 8, cards));

        // Below the top level there is no next level to take a share of.
        Assert.Equal(20 + 1, OfferCards.ForSkill(6, 5, 8, cards));
        Assert.Equal(20, OfferCards.ForSkill(7, 5, 8, cards));
    }

    [Fact]
    public void An_offer_holds_at_least_one_card() =>
        Assert.Equal(1, OfferCards.ForTank(2, 0, TopTankLevel, _ => 0));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(250, 3)]
    [InlineData(int.MaxValue, 3)]
    public void The_level_is_that_of_the_last_threshold_reached(int experience, int level) =>
        Assert.Equal(level, LevelRules.At([0, 100, 250], experience));

    [Fact]
    public void A_level_beyond_the_bonus_lists_pays_nothing()
    {
        Assert.Equal((300, 5), LevelRules.Bonus([0, 100, 300], [0, 0, 5], 2));
        Assert.Equal((0, 0), LevelRules.Bonus([0, 100, 300], null, 3));
    }

    [Theory]
    [InlineData(5, false, 2, 3)]
    [InlineData(5, true, 2, 8)]
    [InlineData(5, false, 9, 0)]
    // A ticket that is not counted keeps the table's figure, for a VIP too.
    [InlineData(0, true, 4, 0)]
    [InlineData(-1, true, 4, -2)]
    public void A_stock_of_tickets_is_what_is_left_of_the_table_s(int maxTicket, bool isVip, int spent, int left) =>
        Assert.Equal(left, TicketRules.Left(maxTicket, isVip, spent));
}

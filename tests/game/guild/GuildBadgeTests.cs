/*
 * Covers the badge a guild shop slot offers and the frame drawn around a portrait. Facts that need
 * a guild call Founded first, then write the service's own state (badgeUnlocked, listSlotSpr, the
 * guild's location) and ask for a badge. A draw answers in two places: the name is returned and
 * its kind is left in typeBadge, so the kind has to be read straight after the call. The portrait
 * theory needs no guild and calls GuildLook alone.
 */
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Server.Players;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Guild;

/// <summary>The badges that the shop offers, and the frames drawn around portraits.</summary>
public sealed class GuildBadgeTests : GuildSessionTest
{
    const string PoolBadge = "^(power|lucky)-[0-5]$";

    [Fact]
    public void A_pool_badge_is_the_first_that_neither_the_guild_owns_nor_yesterdays_offer_nor_todays_holds()
    {
        Founded();
        Guilds.badgeUnlocked.Clear();
        (Guilds.badgeUnlocked["power-0"], Guilds.badgeUnlocked["lucky-0"]) = (true, true);
        // Three power badges are barred in three ways: power-0 is owned, power-1 is in the stored
        // slot and power-2 is in today's list, so the pool starts at power-3.
        Prefs.SetString("NumberSlot_3", "power-1");
        Guilds.BeginBadgeDraw();
        Guilds.listSlotSpr.Add("power-2");

        // The tuple is evaluated left to right, so the kind belongs to the name beside it. ToList
        // runs the draws once; a lazy query would draw again at each assertion.
        var drawn = Enumerable.Range(0, 20).Select(_ => (Guilds.RandomBadge(2), Guilds.typeBadge)).ToList();
        Assert.Equal(["power-3", "power-4", "power-5"], drawn.Where(badge => badge.typeBadge == GuildService.PowerBadge).Select(badge => badge.Item1).Take(3));
        Assert.Equal("lucky-1", drawn.First(badge => badge.typeBadge == GuildService.RandomBadgeKind).Item1);
        // A drawn name is appended to today's list and an empty one is not. Skip(1) passes over
        // the power-2 put there by hand.
        Assert.Equal(drawn.Select(badge => badge.Item1).Where(name => name != ""), Guilds.listSlotSpr.Skip(1));

        // A pool with nothing left gives no badge, and the other pool is not tried.
        Assert.Contains(drawn, badge => badge.Item1 == "");
    }

    [Fact]
    public void The_flag_slot_offers_the_guilds_own_flag_until_the_guild_has_it_and_a_country_without_a_picture_gives_a_pool_badge()
    {
        Founded();
        Guilds.LoadBadgeFree();
        Assert.Equal("DE", Guilds.GetNameFlagIcon());
        Assert.Equal(GuildService.FlagBadge, Guilds.typeBadge);

        // No country has a badge of its own drawn yet, so that slot falls back on the pools.
        Assert.Matches(PoolBadge, Guilds.GetNameCountryIcon());

        Guilds.badgeUnlocked["DE"] = true;
        Assert.Matches(PoolBadge, Guilds.GetNameFlagIcon());
        Guilds.playerGuild!.location = "Atlantis";
        // Ownership is taken back so that the unknown location alone can cause the fallback.
        Guilds.badgeUnlocked.Remove("DE");
        Assert.Matches(PoolBadge, Guilds.GetNameFlagIcon());
    }

    [Fact]
    public void A_player_without_a_guild_has_exactly_the_free_badges()
    {
        GoOnline("ann", Rich);
        Stage.Add<GuildService>();
        Guilds.badgeList.Add("power-3");
        Guilds.LoadBadgeFree();
        Assert.Equal(Guilds.guildConfigData!.listFreeBadge, Guilds.badgeUnlocked.Keys);
    }

    /// <summary>
    /// A frame above zero wins even at VIP 10. Zero and -1 both fall through to the VIP level,
    /// where 10 gives a frame and 3 gives null.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "badges/Frame2Avatar")]
    [InlineData(4, 10, "badges/Frame4Avatar")]
    [InlineData(0, 10, "badges/VipFrame")]
    [InlineData(-1, 10, "badges/VipFrame")]
    [InlineData(0, 3, null)]
    [InlineData(-1, 0, null)]
    public void A_portrait_wears_the_guild_frame_on_else_a_vips_frame_and_frame_zero_is_none(int frame, int vip, string? picture)
    {
        Boot();
        Assert.Equal(picture, GuildLook.PortraitFrame(frame, vip)?.Name);
    }
}

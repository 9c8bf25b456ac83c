/*
 * Lays out the guild item popup in each supported language and checks that pictures and buttons
 * stay level within a row, since a long translated name may wrap and push its own card's parts
 * down.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Localisation;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Guild;

public sealed class GuildItemCardTests : SessionTest
{
    // The first row holds the boosts, the second the frames.
    const int BoostCards = 6;

    public GuildItemCardTests() => Boot();

    [Fact]
    public void The_cards_of_a_row_keep_their_pictures_and_buttons_level_whichever_names_wrap()
    {
        var popup = new PopupGuildItem();
        Stage.Add(Layouts.Canvas(popup.Widget));
        foreach (var language in Languages.All)
        {
            LocalizationText.SetLanguage(language.langCode);
            // Positions are read only after the layout has had time to follow the language change.
            Settle(2);
            foreach (var row in new[] { popup.listCard[..BoostCards], popup.listCard[BoostCards..] })
            {
                // One distinct Y across the row means exactly equal heights, with no tolerance.
                Assert.Single(row.Select(card => card.imgIconItem.ScreenRect.Y).Distinct());
                Assert.Single(row.Select(card => card.btnOn.ScreenRect.Y).Distinct());
            }
        }
    }
}

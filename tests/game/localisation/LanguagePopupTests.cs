/*
 * Drives the language popups as a player would, by clicking on texts that are on the screen, and
 * then checks the current language, the stored one and the popup's state. Each popup starts hidden
 * on a canvas and is opened by the call under test. The last test leaves the popups and checks how
 * numbers are written and read in the chosen language.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Game.Localisation;

public sealed class LanguagePopupTests : GameTest
{
    [Fact]
    public void A_click_applies_marks_and_keeps_a_language()
    {
        var (popup, closings) = (new ChooseLangPopup(), 0);
        Stage.Add(Canvas(popup.Widget.Hidden()));
        popup.CreateLanguage(() => closings++);
        Assert.Equal(("EN", "EN"), (Prefs.GetString("mylanguages"), Marked()));

        Click("Italiano");
        // The click on a name has already applied and stored the language; OK then closes the
        // popup and runs the callback once.
        Assert.Equal(("IT", "IT", "IT"), (LocalizationText.Language, Prefs.GetString("mylanguages"), Marked()));

        Click(LocalizationText.GetText("ok"));
        Assert.Equal((false, 1), (popup.Active, closings));

        // Single throws unless exactly one button is marked, so a mark left on the former language
        // fails too.
        string Marked() => popup.Object.FindAllBelow<LanguageButton>().Single(button => button.IsChosen).langSym;
    }

    [Theory]
    [InlineData("VN", 0)]
    [InlineData("JP", 1)]
    public void A_list_too_long_for_its_window_opens_at_the_current_language(string language, float fraction)
    {
        var popup = new ChooseLangPopup();
        Stage.Add(Canvas(popup.Widget.Hidden()));
        // The height is cut to 200 so that the list has to scroll; VN and JP then lie at opposite
        // ends of its range.
        var list = popup.Object.Tree().OfType<ScrollView>().Single().Height(200);
        LocalizationText.SetLanguage(language);

        popup.CreateLanguage();
        app.StepSeconds(0.5f);

        Assert.Equal(fraction, list.Fraction, precision: 2);
    }

    [Theory]
    [InlineData("Cancel", "EN")]
    [InlineData("OK", "FR")]
    public void The_confirmation_applies_a_language_only_when_accepted(string answer, string language)
    {
        var popup = new ConfirmLanguagePopup();
        Stage.Add(Canvas(popup.Widget.Hidden()));

        // The code goes in as "fr" and is stored as "FR". Cancel closes the popup as well but
        // leaves "EN".
        LanguagesController.ShowPopupConfirmChangeLang("fr", popup);
        Click(answer);

        Assert.Equal((false, language), (popup.Active, LocalizationText.StoredLanguage));
    }

    /// <summary>
    /// Waits half a second for the popup to settle, clicks where the text stands, and steps once
    /// more so that the click takes effect. A text that isn't on the screen makes Value throw.
    /// </summary>
    void Click(string text)
    {
        app.StepSeconds(0.5f);
        UiSystem.Current.Pointers.Click(Inspector.Locate(text)!.Value);
        app.Step();
    }

    [Fact]
    public void Each_language_is_listed_by_its_own_name()
    {
        var popup = new ChooseLangPopup();
        Stage.Add(Canvas(popup.Widget.Hidden()));
        popup.CreateLanguage();
        app.Step();

        var names = Inspector.Texts().Select(seen => seen.Text).ToList();
        Assert.Superset(new HashSet<string> { "Deutsch", "Polski", "Türkçe", "العربية", "Français" }, names.ToHashSet());
        Assert.DoesNotContain("Deutsche", names);
    }

    [Theory]
    [InlineData("EN", "1,785")]
    [InlineData("DE", "1.785")]
    [InlineData("FR", "1\u00A0785")]
    [InlineData("JP", "1,785")]
    public void Numbers_are_grouped_as_the_chosen_language_writes_them_and_read_back_the_same_everywhere(string language, string shown)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(shown, Measures.Grouped(1785));
        // Cuts the separator out of the expected text: "1,785" without its first digit and last
        // three leaves ",". The larger number then shows that it is repeated and that the sign
        // stays in front.
        var separator = shown[1..^3];
        Assert.Equal($"-1{separator}785{separator}000", Measures.Grouped(-1_785_000));
        // Parsing must ignore the chosen language: by German rules the point in "2.5" would group
        // digits and give 25.
        Assert.Equal(1785, VarnTools.ParseNumber("1785", 0));
        Assert.Equal(2.5, VarnTools.ParseNumber("2.5", 0.0));
    }
}

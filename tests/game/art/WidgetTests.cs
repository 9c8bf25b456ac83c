/*
 * Builds widgets on a canvas inside a running App and checks them as a player would meet them:
 * Inspector tells which texts and controls can be seen, and Click presses a control by its name.
 * The constructor enters the app's scope, on which Stage, UiSystem.Current and the other static
 * entry points rely, and Dispose leaves it. Changes made by code rather than by a click may need
 * app.Step before they show.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Art;
using Durnax.Game.Localisation;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Tests.Game.Art;

public sealed class WidgetTests : IDisposable
{
    readonly App app = new();
    readonly App.Scope scope;

    public WidgetTests() => scope = app.Enter();

    static string[] Texts => [.. Inspector.Texts().Select(seen => seen.Text)];

    public void Dispose()
    {
        // The app is disposed while its scope is still entered. The log is checked last, so errors
        // raised during the teardown also fail the test.
        app.Dispose();
        scope.Dispose();
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_look_prints_its_colours_and_tells_a_rounder_one_apart()
    {
        Assert.Contains("Radius = 22", Look.Secondary.ToString());
        Assert.NotEqual(Look.Secondary, Look.Secondary.Round);
    }

    [Fact]
    public void A_page_and_a_dialog_hide_and_block_what_lies_behind_them()
    {
        // Declared before it is built because the onClose lambda captures the variable it is
        // assigned to.
        Widget dialog = null!;
        dialog = Dialog(Literal("Dialog"), 600, Literal("Sure?"), onClose: () => dialog.Active = false);
        Stage.Add(Canvas(Clickable(Literal("Menu")), Page(Literal("Page"), () => { }, Layers()), dialog));
        Assert.Equal(["Dialog", "Sure?"], Texts);

        Click("close");
        // Closing the dialog uncovers the page but not the menu behind it, and "back" is the one
        // control left to press.
        Assert.Equal(["Page"], Texts);
        Assert.Equal(["back"], Inspector.Controls().Select(seen => seen.Text));
    }

    [Fact]
    public void A_dialog_that_is_too_high_is_scaled_onto_the_screen_with_its_text_whole()
    {
        var message = Literal("Still readable").Wrapped();
        // The two spaces alone take 1400 units of height, which forces the dialog to shrink.
        var dialog = Dialog(Literal("Tall"), 800, Column(Space(700), message, Space(700)));
        Stage.Add(Canvas(dialog));

        Assert.InRange(dialog.Sheet.ScreenRect.Height, 0.9f * Device.ScreenSize.Y, Device.ScreenSize.Y);
        // The sheet is scaled as a whole. The label keeps its own font size instead of fitting its
        // text into less room.
        Assert.Equal(message.FontSize, message.Layout.FontSize);
    }

    [Fact]
    public void Tabs_show_one_page_at_a_time()
    {
        Stage.Add(Canvas(Tabs(Tab(null).Named("first"), Tab(null).Named("second")).Over(Literal("One"), Literal("Two"))));
        Assert.Equal(["One"], Texts);

        Click("second");
        Assert.Equal(["Two"], Texts);
    }

    [Fact]
    public void A_label_follows_the_language_even_while_hidden_until_it_is_given_a_text()
    {
        var (following, filled) = (Label(() => LocalizationText.Language), Label(() => LocalizationText.Language));
        Stage.Add(Canvas(Column(following, filled)));
        app.Step();
        (following.Active, filled.Text) = (false, "mine");

        // The language changes while the first label is inactive, so the label must catch up when
        // it is shown. Setting Text cut the second label's tie to its function.
        LocalizationText.Language = "VN";
        app.Step();
        following.Active = true;
        Assert.Equal(["VN", "mine"], Texts);
    }

    [Fact]
    public void A_view_works_alike_as_a_widget_and_on_a_plain_object()
    {
        // The same view is used in three ways: as a child in a layout, appended inactive, and as a
        // component of a plain child object.
        var (inline, hidden, layer) = (new Notice("inline"), new Notice("hidden"), Column());
        Stage.Add(Canvas(Column(inline, layer)));
        layer.Append(hidden, active: false);
        layer.AddChild("holder").Add(new Notice("carried"));
        Assert.Equal(["inline", "carried"], Texts);

        Click("inline");
        Click("carried");
        hidden.Active = true;
        Assert.Equal(["hidden"], Texts);
    }

    /// <summary>
    /// Locate yields null for a name that is not found, so a wrong name throws here rather than
    /// clicking elsewhere.
    /// </summary>
    static void Click(string name) => UiSystem.Current.Pointers.Click(Inspector.Locate(name)!.Value);

    sealed class Notice(string text) : View
    {
        /// <summary>
        /// Assigned while Layout builds the button, which must happen before OnEnable writes the
        /// text.
        /// </summary>
        Label message = null!;

        protected override Widget Layout() => Button(Look.Quiet, () => Active = false, message = Label());

        protected override void OnEnable() => message.Text = text;
    }
}

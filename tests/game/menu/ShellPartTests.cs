/*
 * Drives small menu and shell pieces and reads back one visible result from each. Templates and
 * stored graphics settings are called directly. SetScreenUI works by being carried on a canvas, so
 * those tests set the device's figures first, add the canvas to the stage and step the app once
 * before looking.
 */
using Durnax.Engine.Drawing;
using Durnax.Engine.Ui;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Shell;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Game.Menu;

public sealed class ShellPartTests : GameTest
{
    [Theory]
    [InlineData(20, 2200, "20 gems for 2,200 coins")]
    [InlineData(12500, -1, "12,500 gems for #NUM coins")]
    public void A_template_takes_its_numbers_with_commas_or_keeps_a_marker_for_none(int first, int second, string expected)
    {
        var label = new Label();
        PopupController.ReplaceValue(label, "#NAME gems for #NUM coins", first, second);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_template_given_no_second_text_drops_its_marker()
    {
        var label = new Label();
        PopupController.ReplaceValue(label, "You do not have enough #NAME.#NUM", "GEMS", "");

        Assert.Equal("You do not have enough GEMS.", label.Text);
    }

    /// <summary>
    /// 1700 by 1000 (1.7) goes by height and 2048 by 1536 (about 1.33) by width, so the switch lies
    /// between those ratios.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1700, 1000, 1)]
    [InlineData(2048, 1536, 0)]
    [InlineData(2520, 1080, 1)]
    public void A_wide_screen_fits_the_interface_to_its_height_and_a_squarer_one_to_its_width(int width, int height, float match)
    {
        Device.ScreenSize = new Vector2(width, height);
        var canvas = Canvas().Carrying(new SetScreenUI());
        Stage.Add(canvas);
        app.Step();

        Assert.Equal(match, canvas.Match);
    }

    [Theory]
    [InlineData(1535, null, Quality.Low)]
    [InlineData(1536, null, Quality.High)]
    [InlineData(1536, 1, Quality.Medium)]
    public void The_graphics_are_those_chosen_or_else_those_that_the_memory_allows(int megabytes, int? chosen, Quality expected)
    {
        // Memory size comes from the options, so each case builds and enters its own app before it
        // touches preferences or quality.
        using var device = new App(new AppOptions { MemoryMegabytes = megabytes });
        using var entered = device.Enter();
        if (chosen is { } level)
            Prefs.SetInt("graphictype", level);
        // Starting from Medium makes Low and High prove that ApplyStored set them.
        Graphics.Current.Quality = Quality.Medium;

        GraphicSetting.ApplyStored();

        Assert.Equal(expected, Graphics.Current.Quality);
    }

    /// <summary>
    /// 480 dpi triples the preset threshold of 10, while 100 dpi leaves it alone rather than
    /// lowering it.
    /// </summary>
    [Theory]
    [InlineData(480, 30)]
    [InlineData(100, 10)]
    public void A_dense_screen_needs_a_longer_move_before_a_press_becomes_a_drag(float dpi, int threshold)
    {
        Device.Dpi = dpi;
        UiSystem.Current.Pointers.DragThreshold = 10;
        Stage.Add(Canvas().Carrying(new SetScreenUI()));
        app.Step();

        Assert.Equal(threshold, UiSystem.Current.Pointers.DragThreshold);
    }
}

using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Menu;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Menu.TabButtonController;

namespace Durnax.Tests.Journeys.Menu;

/// <summary>The small parts that other screens are made with, each put on a sheet over the menu.</summary>
public sealed class ShellJourneys : MenuJourney
{
    const int SheetOrder = 100;

    readonly Driver player;

    public ShellJourneys() => player = world.Launch(Account.Regular);

    [Fact]
    public void Tabs_tell_every_panel_announce_the_change_and_start_over_when_hidden()
    {
        var heard = new List<string>();
        var tabs = player.Read(() => new TabButtonController(
            (new TabItem("tank", type: TabType.shopResource), new Panel("a", heard)),
            (new TabItem("gem", type: TabType.shopItem), new Panel("b", heard)))
        { isSendMessageWhenChangeTab = true });
        var sheet = Show(tabs.OverPanels);
        player.Do(() => VarnObserver.RegisterListener(ChangeTab, type => heard.Add($"{type}")));

        player.Do(() => tabs.ShowTabItemNotify(TabType.shopResource, true));
        player.Do(() => tabs.ShowTabItemNotify(TabType.shopItem, true));
        Assert.Single(player.Texts, "!");

        heard.Clear();
        player.Click("gem");
        Assert.Equal(["a False", "b True", "shopItem"], heard);
        Assert.DoesNotContain("!", player.Texts);

        heard.Clear();
        player.Do(() => sheet.Active = false);
        Assert.Equal(["a True", "shopResource", "b False"], heard);
    }

    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(0, 200, 1)]
    [InlineData(0, -200, -1)]
    [InlineData(2, 200, 2)]
    public void A_long_enough_swipe_turns_one_page(int from, float pixels, int expected)
    {
        var strip = Show(() => Row(Enumerable.Range(0, 5).Select(_ => Layers().Width(1920))).Width(9600).Height(1080));
        var swiper = player.Read(() => strip.Add(new DragMenu(Layers(), [.. strip.Children.Cast<Widget>()])));
        player.Do(() => swiper.DragTo(from)).Wait(2);

        player.Drag(new Vector2(640, 360), new Vector2(640 + pixels, 360)).Wait(2);
        Assert.Equal((expected, expected * 1920f), (swiper.curPosID, strip.Offset.X));
    }

    [Fact]
    public void A_notice_counts_down_and_hides()
    {
        var label = Show(() => new Label().Do(it => it.Add(new TimeoutDisableObject(3, it))));
        Assert.Equal("2", player.Wait(6.5f).Read(() => label.Text));
        Assert.False(player.Wait(2).Read(() => label.Active));
    }

    [Theory]
    [InlineData(SkillIds.Invisible, 0, SkillIds.Invisible)]
    [InlineData(SkillIds.Invisible, 200, SkillIds.Grapeshot)]
    [InlineData(SkillIds.Shield, 0, SkillIds.Grapeshot)]
    public void A_new_skill_dropped_on_a_slot_takes_it(int skill, float missedBy, int expected)
    {
        player.Click("loadout").Wait(0.5f);
        var icon = player.Read(() => new Widget().Size(100).At(Anchor.TopLeft).Carrying(new Draggable2 { index = skill }));
        player.Do(() => Stage.Add(Canvas(SheetOrder, icon))).Wait(0.1f);

        var slot = player.Read(() => Menu.gearUpController.skillImgLst[1].ScreenPosition);
        player.Drag(player.Read(() => icon.ScreenPosition), slot + new Vector2(0, missedBy));
        Assert.Equal(expected, player.Read(() => Menu.skill2));
    }

    [Fact]
    public void The_control_style_can_be_switched_in_a_match_that_has_no_own_tank_yet()
    {
        player.Do(() => Singles.Set(new Game.Match.Arena.GameController()));
        Show(() => new SettingMenu(isInMatch: true).Widget);

        Assert.True(player.Click("style").Sees("Click to shoot"));
        player.Do(() => Singles.Set<Game.Match.Arena.GameController>(null));
    }

    T Show<T>(Func<T> make) where T : Widget
    {
        var widget = player.Read(make);
        player.Do(() => Stage.Add(Canvas(SheetOrder, Layers().Background(Color.Black), widget))).Wait(0.1f);
        return widget;
    }

    sealed class Panel(string name, List<string> heard) : TabPanelBase
    {
        public override void OpenPanel(bool isOpen)
        {
            Active = isOpen;
            heard.Add($"{name} {isOpen}");
        }

        protected override Widget Layout() => Layers();
    }
}

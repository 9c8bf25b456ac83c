/*
 * Drives small interface parts through simulated input and checks what they show or change. The
 * constructor launches a regular player, and most tests build a part with Show, which lays it on a
 * black sheet over the running menu. From there a test presses, drags or waits through the player
 * and reads the result back through it. Widgets are made and read inside the player's Do and Read
 * calls. Waits matter, because layout, animations and countdowns move on only as the game's time
 * passes.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Garage;
using Durnax.Game.Menu;
using Durnax.Game.Shell;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Shell.TabButtonController;

namespace Durnax.Tests.Journeys.Menu;

/// <summary>The small parts that other screens are made with, each put on a sheet over the menu.</summary>
public sealed class ShellJourneys : MenuJourney
{
    const int SheetOrder = 100;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so no launch is
    /// shared between them.
    /// </summary>
    readonly Driver player;

    public ShellJourneys() => player = world.Launch(Account.Regular);

    [Fact]
    public void Refreshing_a_field_at_every_letter_keeps_the_keys_and_the_caret()
    {
        // This local player hides the field of the same name, as the test needs the veteran's
        // lobby and its search box.
        var player = world.Launch(Account.Veteran).OpenLobby().Fill("search", "tk");
        var field = player.Read(() => Menu.Object.Tree().OfType<Engine.Ui.InputField>().Single(field => field.IsFocused));
        field.Changed += _ => InputFieldFix.FixInput(field);

        // Left puts the caret between "t" and "k", so "a" and "n" give "tank". Were the caret
        // thrown to the end by the refresh after "a", the text would become "takn".
        player.Press(Key.Left).Type("a").Type("n").Until("tank");
    }

    [Fact]
    public void Tabs_tell_every_panel_announce_the_change_and_start_over_when_hidden()
    {
        var heard = new List<string>();
        var tabs = player.Read(() => new TabButtonController(
            (new TabItem("tank", type: TabType.shopResource), new Panel("a", heard)),
            (new TabItem("gem", type: TabType.shopItem), new Panel("b", heard)))
        { isSendMessageWhenChangeTab = true });
        var sheet = Show(tabs.OverPanels);
        // The listener writes to the same list as the panels, so the checks below also fix the
        // order between panel calls and the announcement.
        player.Do(() => VarnObserver.RegisterListener(ChangeTab, type => heard.Add($"{type}")));

        player.Do(() => tabs.ShowTabItemNotify(TabType.shopResource, true));
        player.Do(() => tabs.ShowTabItemNotify(TabType.shopItem, true));
        // Marks are asked for on both tabs, but a single "!" may show, and opening the gem tab
        // must clear that one.
        Assert.Single(player.Texts, "!");

        heard.Clear();
        player.Click("gem");
        Assert.Equal(["a False", "b True", "shopItem"], heard);
        Assert.DoesNotContain("!", player.Texts);

        heard.Clear();
        // Hiding goes back to the first tab in another order than a click: "a" opens, the change
        // is announced, and then "b" closes. A click tells both panels before it announces.
        player.Do(() => sheet.Active = false);
        Assert.Equal(["a True", "shopResource", "b False"], heard);
    }

    /// <summary>
    /// From position 0, 50 pixels are too few to turn a page, while 200 move one position in the
    /// direction of the drag. Position 2 is an end, so a further 200 stay there.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(0, 200, 1)]
    [InlineData(0, -200, -1)]
    [InlineData(2, 200, 2)]
    public void A_long_enough_swipe_turns_one_page(int from, float pixels, int expected)
    {
        var strip = Show(() => Row(Enumerable.Range(0, 5).Select(_ => Layers().Width(1920))).Width(9600).Height(1080));
        // The list of pages is taken before Add runs, so the swiper does not count itself among
        // the pages that it turns.
        var swiper = player.Read(() => strip.Add(new DragMenu(Layers(), [.. strip.Children.Cast<Widget>()])));
        player.Do(() => swiper.DragTo(from)).Wait(2);

        player.Drag(new Vector2(640, 360), new Vector2(640 + pixels, 360)).Wait(2);
        // A page is 1920 wide, so position -1 must leave the strip at exactly -1920. The wait
        // before this lets the strip come to rest.
        Assert.Equal((expected, expected * 1920f), (swiper.curPosID, strip.Offset.X));
    }

    [Fact]
    public void A_notice_counts_down_and_hides()
    {
        var label = Show(() => new Label().Do(it => it.Add(new TimeoutDisableObject(3, it))));
        // A count takes longer than a second: about 6.6 seconds after the sheet went up, a start
        // of 3 still shows "2". Two seconds later the label must be hidden.
        Assert.Equal("2", player.Wait(6.5f).Read(() => label.Text));
        Assert.False(player.Wait(2).Read(() => label.Active));
    }

    /// <summary>
    /// The slot holds Grapeshot beforehand. Invisible replaces it when dropped on the slot but not
    /// when dropped 200 away, and Shield is refused even on a perfect hit.
    /// </summary>
    [Theory]
    [InlineData(SkillIds.Invisible, 0, SkillIds.Invisible)]
    [InlineData(SkillIds.Invisible, 200, SkillIds.Grapeshot)]
    [InlineData(SkillIds.Shield, 0, SkillIds.Grapeshot)]
    public void A_new_skill_dropped_on_a_slot_takes_it(int skill, float missedBy, int expected)
    {
        player.Click("loadout").Wait(0.5f);
        var icon = player.Read(() => new Widget().Size(100).At(Anchor.TopLeft).Carrying(new Draggable2 { index = skill }));
        // The icon goes on a bare canvas instead of through Show, whose black background would
        // cover the loadout that it is dropped on.
        player.Do(() => Stage.Add(Canvas(SheetOrder, icon))).Wait(0.1f);

        var slot = player.Read(() => Menu.gearUpController.skillImgLst[1].ScreenPosition);
        player.Drag(player.Read(() => icon.ScreenPosition), slot + new Vector2(0, missedBy));
        Assert.Equal(expected, player.Read(() => Menu.skill2));
    }

    [Fact]
    public void The_control_style_can_be_switched_in_a_match_that_has_no_own_tank_yet()
    {
        // A bare controller makes the menu find a match whose player has no tank, so switching the
        // style must cope with that.
        player.Do(() => Singles.Set(new Game.Match.Arena.GameController()));
        Show(() => new SettingMenu(isInMatch: true).Widget);

        Assert.True(player.Click("style").Sees("Click to shoot"));
        player.Do(() => Singles.Set<Game.Match.Arena.GameController>(null));
    }

    [Fact]
    public void A_dragged_icon_is_equipped_by_the_zone_that_it_is_dropped_on_and_springs_back()
    {
        var icon = player.Read(() => new Widget().Size(200).Carrying(new Draggable { index = SkillIds.IceBall }));
        var zone = player.Read(() => new Widget().Size(200).Carrying(new SkillDropZone()));
        Show(() => Row(gap: 200, icon, zone));
        // The second slot is emptied first, so that the IceBall found under "sk2" can only come
        // from the drop. The icon's place is read before the drag, to compare with where it ends.
        var home = player.Do(() => Menu.RemoveSelectSkill(2)).Read(() => icon.ScreenPosition);

        player.Drag(home, player.Read(() => zone.ScreenPosition));

        // The -1 means that no drag is going on. The id is static, so one left behind would
        // outlast this icon.
        Assert.Equal(
            (SkillIds.IceBall, home, -1), player.Read(() => (Prefs.GetInt("sk2"), icon.ScreenPosition, Draggable.curDragID)));
    }

    [Theory]
    [InlineData(true, 0.95f)]
    [InlineData(false, 1f)]
    public void A_held_button_shrinks_if_it_takes_clicks(bool takesClicks, float scale)
    {
        var button = Show(() => new Button { Interactable = takesClicks }.Size(400).Carrying(new EffectClickButton()));

        player.Point(player.Read(() => button.ScreenPosition)).Down(Key.MouseLeft).Wait(0.3f);
        // By 0.3 seconds the shrinking has ended at 0.95. A button that takes no clicks must stay
        // at 1 throughout.
        Assert.Equal(scale, button.Scale.X, precision: 3);
        player.Up(Key.MouseLeft).Wait(0.3f);
        Assert.Equal(1, button.Scale.X, precision: 3);
    }

    [Theory]
    [InlineData(MenuPage.Start, true)]
    [InlineData(MenuPage.Tanks, false)]
    public void A_board_hides_the_ground_and_gives_it_back_except_on_the_tank_page(MenuPage page, bool isGroundBack)
    {
        var ground = Show(() => Layers());
        // The board starts hidden, so that opening it is a change that its OnEnableMenu can answer
        // by hiding the ground.
        var board = Show(() => Layers().Carrying(new OnEnableMenu(ground)).Hidden());

        // The page is opened before the board, since the page that is open when the board closes
        // decides whether the ground returns.
        player.Do(() => Menu.OpenPage(page)).Do(() => new OpenBoard(board).OpenBoardBox());
        Assert.Equal((true, false), (board.Active, ground.Active));
        player.Do(() => board.Active = false);
        Assert.Equal(isGroundBack, ground.Active);
    }

    [Fact]
    public void A_history_row_and_its_badge_show_what_they_are_given()
    {
        var (row, badge) = player.Read(() => (new HistoryItem(), new NotifyController()));
        Show(() => Layers(row, badge).Size(900, 200));

        player.Do(() => (row.txtInformation.Text, badge.isActive) = ("Ada bought a boost", true)).Do(() => badge.SetAmount("77+"));
        Assert.True(player.Wait(0.5f).Sees("Ada bought a boost") && player.Sees("77+"));
        Assert.False(player.Do(() => badge.isActive = false).Sees("77+"));
    }

    [Fact]
    public void The_chats_send_button_cools_down()
    {
        var chat = player.Read(() => Menu.serverChatManager!);

        player.Do(() => Menu.DelayNoSend(4)).Wait(1);
        Assert.False(chat.sendChatBtn.Interactable);
        // One second of four has passed, so 3 / 4 = 0.75 of the cover is left. The tolerance of
        // 0.02 allows for about 0.08 seconds of stepping. Another 3.1 seconds then pass the end of
        // the delay.
        Assert.Equal(0.75f, chat.nosendImg.FillAmount, tolerance: 0.02f);
        player.Wait(3.1f);
        Assert.True(chat.sendChatBtn.Interactable);
    }

    [Fact]
    public void A_screen_may_end_the_game_on_the_back_key()
    {
        Show(() => Layers().Carrying(new QuitOnEscapeOrBack()));
        player.Down(Key.Escape);
        // The world is stepped instead of the player, whose game should have ended by the check
        // below.
        world.Step(2);
        Assert.False(player.IsRunning);
    }

    T Show<T>(Func<T> make) where T : Widget
    {
        // The part is made inside the player's game and then added after the black layer, so that
        // it lies on top. The short wait lets it be laid out before a test reads its position.
        var widget = player.Read(make);
        player.Do(() => Stage.Add(Canvas(SheetOrder, Layers().Background(Color.Black), widget))).Wait(0.1f);
        return widget;
    }

    sealed class Panel(string name, List<string> heard) : TabPanelBase
    {
        /// <summary>
        /// Records the call as text, such as "a False", so that a test can compare both the calls
        /// and their order.
        /// </summary>
        public override void OpenPanel(bool isOpen)
        {
            Active = isOpen;
            heard.Add($"{name} {isOpen}");
        }

        protected override Widget Layout() => Layers();
    }
}

/*
 * Drives the guild's widgets by calling their press methods and reading their fields, label texts
 * and Active flags. A widget that has to run over frames is put on a canvas on the stage first,
 * and app.Step then moves it on. The board tests fill the MailListener before they build a board,
 * because the board takes its posts from that listener and keeps only its own position in them.
 */
using Durnax.Engine.Text;
using Durnax.Engine.Ui;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Localisation;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using Durnax.Services.Backend;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Tests.Game.Guild;

public sealed class GuildScreenTests : GameTest
{
    /// <summary>
    /// A press moves the figure by 200 and it stops at 0 and at 20,000: from 19,800 the first of
    /// three presses reaches 20,000 and the other two leave it there.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, 1000)]
    [InlineData(19_800, 3, true, 20_000)]
    [InlineData(0, 1, false, 0)]
    [InlineData(20_000, 1, false, 19_800)]
    public void Required_trophies_step_by_two_hundred_within_their_bounds(int from, int presses, bool up, int expected)
    {
        var value = from;
        for (var press = 0; press < presses; press++)
            value = GuildLook.StepTrophies(value, up);

        Assert.Equal(expected, value);
    }

    [Fact]
    public void The_search_filters_keep_the_member_bounds_apart_and_the_points_in_steps()
    {
        var home = new PopupGuildMain();
        _ = home.Widget;
        for (var press = 0; press < 120; press++)
        {
            home.PressIncreaseMinMember();
            home.IncreaseMinimumPoints();
        }

        // Nothing has pressed the maximum upwards, so the minimum stopped by itself at 19, one
        // below the maximum of 20.
        Assert.Equal((19, 20, 19_820), (home.minMember, home.maxMember, home.minimumPoints));

        for (var press = 0; press < 120; press++)
        {
            home.PressDecreaseMinMember();
            home.PressDecreaseMaxMember();
            home.DecreaseMinimumPoints();
        }

        // The maximum was pressed down as often as the minimum, yet it rests at 2 so that the
        // minimum of 1 stays below it.
        Assert.Equal((1, 2, 20), (home.minMember, home.maxMember, home.minimumPoints));
        home.PressCanJoinGuild();
        Assert.False(home.canJoin);
    }

    /// <summary>
    /// Case counts, so "alex" is not found by "Al". An empty text begins every other text, which is
    /// why an empty search finds everybody and a player without a name turns up in every search.
    /// </summary>
    [Theory]
    [InlineData("Alex", "Al", true)]
    [InlineData("Al", "Al", true)]
    [InlineData("Alex", "Alexander", true)]
    [InlineData("alex", "Al", false)]
    [InlineData("Bob", "Al", false)]
    [InlineData("Bob", "", true)]
    [InlineData("", "Al", true)]
    public void A_typed_name_finds_the_names_that_it_begins_and_those_that_begin_it(string name, string typed, bool found) =>
        Assert.Equal(found, PopupGuildTab.FoundPlayerOrNot(new PlayerGuildData { displayName = name }, typed));

    [Fact]
    public void A_held_stepper_repeats_every_tenth_of_a_second_and_a_greyed_one_never_runs()
    {
        var runs = 0;
        var (button, stepper) = Stepper();
        stepper.RepeatWhileHeld(() => runs++);

        // The handlers get null for their event, so they have to work without it. A press of one
        // frame gives one run, and the 30 frames after the release add none.
        stepper.OnPress(null!);
        app.Step();
        stepper.OnRelease(null!);
        app.Step(30);
        Assert.Equal(1, runs);

        stepper.OnPress(null!);
        app.Step(60);
        stepper.OnRelease(null!);
        // The run of the short press is taken off first. The range around ten leaves one run
        // either way for where the frames fall.
        Assert.InRange(runs - 1, 9, 11);

        stepper.IsInteractible = false;
        var before = runs;
        stepper.OnPress(null!);
        app.Step(30);
        Assert.Equal(before, runs);

        // Hidden and shown again, it has forgotten its action until its owner gives it one.
        stepper.IsInteractible = true;
        // The stepper can be pressed again by now, so greying cannot be what holds the count. A
        // frame passes while the button is hidden, so that it is not shown again within the same
        // frame.
        button.Active = false;
        app.Step();
        button.Active = true;
        stepper.OnPress(null!);
        app.Step(30);
        Assert.Equal(before, runs);
    }

    [Fact]
    public void A_one_button_message_after_a_two_button_one_hides_the_cancel_again()
    {
        var message = new PopupGuildMessage();
        Stage.Add(Canvas(message));
        message.SetupMessage("Title", "Body", "Yes", "No");
        Assert.True(message.btnCancel.Active);

        // The same message is set up again without a fourth text, so this call itself has to
        // switch off the Cancel that the first one left on.
        message.SetupMessage("Title", "Body", "OK");
        Assert.False(message.btnCancel.Active);
        Assert.True(message.btnOK.Active);
    }

    /// <summary>A name that a player chose must not colour, size or hide the rest of the mail.</summary>
    [Fact]
    public void Names_in_a_mail_are_shown_as_they_are_written()
    {
        const string Hostile = "<color=#00FF00>Boss</color><size=200>";
        var invitation = new MailBoxClient
        {
            title = MailBoxClient.Invite,
            name = Hostile,
            item = new ItemGuildPush { type = GuildItemKinds.Invite, name = Hostile },
        };
        var recommendation = new MailBoxClient
        {
            title = MailBoxClient.Recommendation,
            item = new ItemGuildPush { type = GuildItemKinds.Recommendation, name = Hostile },
        };

        foreach (var mail in (MailBoxClient[])[invitation, recommendation])
        {
            // Strip takes markup away, so the name comes through whole only if DetailText escaped
            // it; otherwise its own tags would go too.
            var shown = RichText.Strip(MailBoxPopup.DetailText(mail));
            Assert.Contains(Hostile, shown);
        }
    }

    [Fact]
    public void A_row_of_the_send_list_starts_unchecked_for_whoever_it_shows_now()
    {
        GameStartup.AddSession();
        var row = new ItemSendBoost();
        Stage.Add(Canvas(row));
        // Stands for a row that was ticked for another player; without it, the false expected
        // below would prove nothing about reuse.
        row.checkedObj.Active = true;

        row.SetupBtnUser(new PlayerGuildData { UserId = "u2", displayName = "Ann", trophy = 12_345, avatar = "1|3" });

        Assert.Equal(("u2", "Ann", "12,345", false), (row.userId, row.txtName.Text, row.txtTrophy.Text, row.checkedObj.Active));
    }

    /// <summary>
    /// Both are returned because presses go to the stepper, while hiding is done to the button that
    /// carries it.
    /// </summary>
    static (Button Button, PromotionCardPanelIncreaseButton Stepper) Stepper()
    {
        var stepper = new PromotionCardPanelIncreaseButton();
        var button = IconButton("plus").Carrying(stepper);
        Stage.Add(Canvas(button));
        return (button, stepper);
    }
}

public sealed class AnnouncementBoardTests : GameTest
{
    [Fact]
    public void The_board_opens_on_the_newest_announcement_and_pages_back_to_the_first_then_stops()
    {
        // The third post has an empty tag2 where the others have null, and the board has to show
        // both kinds.
        var board = Board(Post("First"), Post("Second"), Post("Third", tag2: []));
        board.OpenOnNewest();
        Assert.Equal(("Third", 2), (Title(board), board.maxPost));

        board.LoadNextAnnouncement();
        Assert.Equal(2, board.maxPost);
        // Of three steps back from the third post, two reach the first and the last has nowhere to
        // go.
        string[] seen = [.. Enumerable.Range(0, 3).Select(_ =>
        {
            board.LoadPreviousAnnouncement();
            return Title(board);
        })];

        Assert.Equal(["Second", "First", "First"], seen);
    }

    [Fact]
    public void A_board_whose_list_was_replaced_by_a_shorter_one_shows_the_newest_that_is_left()
    {
        var board = Board(Post("First"), Post("Second"), Post("Third"));
        board.OpenOnNewest();
        MailListener.instance!.TakePosts(new MailPost { listMail = [Post("Only")] });

        // The board was opened at index 2, but the new list has only index 0, so SetupPost has to
        // bring the position back into range.
        board.SetupPost();

        Assert.Equal((0, "Only"), (board.maxPost, Title(board)));
    }

    static GuildPostContent Board(params MailItem[] posts)
    {
        Stage.Add<MailListener>().TakePosts(new MailPost { listMail = [.. posts] });
        var board = new GuildPostContent();
        Stage.Add(Canvas(board));
        return board;
    }

    static MailItem Post(string title, List<string>? tag2 = null) => new() { title = title, info1 = "Be there", tag2 = tag2 };

    /// <summary>
    /// Takes the first label that shows one of the titles used in these tests, passing over others
    /// such as the body. A post with a new title needs adding here, or First throws.
    /// </summary>
    static string Title(GuildPostContent board) =>
        board.Widget.Tree().OfType<Label>().First(label => label.Text is "First" or "Second" or "Third" or "Only").Text;
}

/*
 * Presses the share buttons of the prize, level-up and meme screens, then compares the saved file,
 * the clipboard and the message on screen. Each of these tests first replaces a drawing function
 * of Graphics.Current with one that returns known bytes, because the share reads its picture from
 * there. The last test skips the buttons and gives the share controller a list of names directly,
 * to see which files it writes and deletes.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Drawing;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Social;

public sealed class ShareJourneys : MenuJourney
{
    /// <summary>
    /// The tests compare this array by content in saved files, and one stub compares it by
    /// reference, so it must stay a single shared instance.
    /// </summary>
    static readonly byte[] Picture = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];

    [Fact]
    public void A_share_keeps_the_picture_in_the_profile_puts_the_text_on_the_clipboard_and_shows_its_folder()
    {
        var player = world.Launch(Account.Champion).Until("claimPrize")
            .Do(() => Graphics.Current.Screenshot = () => Picture);
        // The second click comes before the first share has reported, so the journey also covers
        // an impatient player.
        player.Click("share").Click("share").Until("openShareFolder");

        var folder = player.Read(() => ShareCapture.FolderPath)!;
        // The message on screen decides which file is checked, and First throws if the message
        // names none of the files in the folder.
        var saved = Directory.GetFiles(folder).First(file => player.Sees($"Picture saved as {Path.GetFileName(file)}. The text is on your clipboard."));
        Assert.Equal(Picture, File.ReadAllBytes(saved));
        Assert.StartsWith("Champion prize 2026-03-04 ", Path.GetFileName(saved));
        Assert.StartsWith(" Come and play with me.Kestrune", player.Read(() => Device.Clipboard));

        player.Click("openShareFolder");
        Assert.Equal(Path.GetFullPath(folder), player.Read(() => Device.LastShownFolder));
        Assert.Null(player.Read(() => Device.LastOpenedLink));
        // A folder outside the profile, here the system's temporary one, is refused with false.
        Assert.False(player.Read(() => Device.ShowFolder(Path.GetTempPath())));
    }

    [Fact]
    public void A_battle_share_sets_the_screenshot_in_one_of_the_frames_when_frames_can_be_drawn()
    {
        // It differs from Picture in length and content, so the saved bytes tell whether the
        // framed or the bare picture was kept.
        byte[] framed = [0x89, 0x50, 0x4E, 0x47, 9];
        var player = world.Launch(Account.Champion).Until("claimPrize").Do(() =>
        {
            Graphics.Current.Screenshot = () => Picture;
            // The == on arrays compares references: the framing must receive the very array that
            // the screenshot returned, and a frame from share-frames/. Anything else yields an
            // empty picture and fails the comparison below.
            Graphics.Current.FramedPng = (frame, shot) => frame.StartsWith("share-frames/") && shot == Picture ? framed : [];
        });
        player.Click("share").Until("openShareFolder");

        var saved = Assert.Single(Directory.GetFiles(player.Read(() => ShareCapture.FolderPath)!));
        Assert.Equal(framed, File.ReadAllBytes(saved));
        Assert.StartsWith("Champion prize 2026-03-04 ", Path.GetFileName(saved));
        Assert.True(player.Sees($"Picture saved as {Path.GetFileName(saved)}. The text is on your clipboard."), string.Join(" | ", player.Texts));
    }

    /// <summary>A level's celebration may be claimed while its framed picture is still being made.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void The_level_up_s_share_says_where_its_picture_was_kept_even_when_the_level_is_claimed_at_once(bool claimsAtOnce)
    {
        byte[] framed = [0x89, 0x50, 0x4E, 0x47, 9];
        // Outside a match the server pays experience only for achievement steps that it granted, which the record holds.
        var player = world.Launch(Account.Regular.WithRecord(record => record.Pay.AchievementExp = 10_000)).Do(() =>
        {
            Graphics.Current.Screenshot = () => Picture;
            Graphics.Current.FramedPng = (_, _) => framed;
        });
        var (level, config) = player.Read(() => (User.Level, ConfigGame.Current));
        // The amount is what is still missing to the entry for the current level. With an entry of
        // 500 and 120 already held, 380 would be passed.
        player.Do(() => DataLayer.Current.ChangeEXP(config.AllEXPForLevel[level] - User.EXP))
            .Until("claimLevel").Click("share");
        if (claimsAtOnce)
            player.Click("claimLevel");
        // The five extra seconds show that the message is still there later, also when the
        // celebration it belongs to was claimed.
        player.Until("openShareFolder").Wait(5);

        var saved = Assert.Single(Directory.GetFiles(player.Read(() => ShareCapture.FolderPath)!));
        Assert.Equal(framed, File.ReadAllBytes(saved));
        Assert.StartsWith("Level up 2026-03-04 ", Path.GetFileName(saved));
        Assert.True(player.Sees($"Picture saved as {Path.GetFileName(saved)}. The text is on your clipboard."), string.Join(" | ", player.Texts));
        Assert.Equal(!claimsAtOnce, player.CanClick("claimLevel"));
    }

    [Fact]
    public void The_picture_shows_what_is_celebrated_without_the_buttons_beside_the_share_button()
    {
        var seen = new List<string>();
        // The stub notes the texts at the very moment the picture is taken, so seen holds what a
        // real screenshot would have shown and not what is on screen before or after.
        var player = world.Launch(Account.Champion).Until("claimPrize").Do(() => Graphics.Current.Screenshot = () =>
        {
            seen.AddRange(Inspector.Texts().Select(text => text.Text));
            return Picture;
        });
        player.Click("share").Until("openShareFolder");

        Assert.Contains(player.Read(() => Menu.dailyChampionResultManager.Widget.Tree().OfType<Label>().First().Text), seen);
        Assert.DoesNotContain("Share", seen);
        Assert.DoesNotContain("Claim", seen);
        // The claim button, absent while the picture was taken, must be back and usable
        // afterwards.
        Assert.True(player.CanClick("claimPrize"));
    }

    [Fact]
    public void A_meme_goes_with_the_game_s_link_alone()
    {
        var captions = new List<string>();
        // The captions are noted before the name and size are checked, and a wrong name or size
        // gives an empty picture.
        var player = world.Launch(Account.Regular).Do(() => Graphics.Current.PicturePng = (name, width, height, texts) =>
        {
            captions.AddRange(texts.Select(text => text.Layout.Text));
            return name == "memes/meme-bush" && (width, height) == (720, 720) ? Picture : [];
        });
        player.Click("settings").Click("shareMemes").Click("meme-bush").Click("shareMeme").Until("openShareFolder");

        var saved = Assert.Single(Directory.GetFiles(player.Read(() => ShareCapture.FolderPath)!));
        Assert.Equal(Picture, File.ReadAllBytes(saved));
        Assert.StartsWith("Funny picture 2026-03-04 ", Path.GetFileName(saved));
        // Equality, not a prefix as for the prize, proves that no text stands around the link.
        Assert.Equal(player.Read(ShareCapture.GameLink), player.Read(() => Device.Clipboard));
        Assert.False(player.Read(() => Menu.memePanel.sharepopup_cs.Active));
        // The list grows with each drawing, so exactly these two entries also show that the meme
        // was drawn once. A second drawing would make four.
        Assert.Equal(["CAN’T SEE ME", "I AM THE BUSH"], captions);
    }

    [Fact]
    public void Names_from_the_share_list_never_reach_outside_the_cache_folder()
    {
        var player = world.Launch(Account.Regular);
        var (cache, profile) = player.Read(() => (ShareController.instance!.localUrl!, Device.ProfileFolder!));
        // It lies in the profile, where "../victim" with .png added would lead from a cache folder
        // directly inside it.
        var victim = Path.Combine(profile, "victim.png");
        File.WriteAllBytes(victim, Picture);

        player.Do(() =>
        {
            var shares = ShareController.instance!;
            // Three names climb out of the folder or into a subfolder, and one is plain. All four
            // stay in the list, as the count below shows, but just meme1 becomes a file.
            shares.CreateShareImgData("""{"allShareUrl":[{"name":"../victim"},{"name":".."},{"name":"a/b"},{"name":"meme1"}]}""");
            foreach (var entry in shares.allShareImgInfo.allShareUrl)
            {
                entry.png = Picture;
                shares.SavePictureToLocal(entry);
            }
        });
        Assert.Equal(["meme1.png"], Directory.EnumerateFiles(cache).Select(Path.GetFileName));

        // The listing drops cached files that it did not find at start, and would have dropped the victim with them.
        Assert.Equal(4, player.Read(() => ShareController.instance!.GetNewShareItemLst().Count));
        Assert.True(File.Exists(victim));
        // Asking for the path of such a name gives null, so a caller has no path to read or write.
        Assert.Null(player.Read(() => ShareController.instance!.GetDataStorePath("../victim")));
    }
}

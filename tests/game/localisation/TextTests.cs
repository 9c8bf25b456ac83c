/*
 * Follows a text from its XML table to a label: parsing, the markers that become rich text, the
 * fallback to English, the choice of a table for the device's language, and the relabelling after
 * a change. Some tests read the shipped tables and guard their layout. Others create a Tables
 * first, which enters an app of its own with a few given texts, and only then set a language or
 * make labels.
 */
using System.Text.RegularExpressions;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Tests.Game.Localisation;

public sealed class TextTests : GameTest
{
    [Fact]
    public void An_unknown_key_shows_itself_and_is_reported_once()
    {
        Assert.Equal(["", "noSuchKey", "noSuchKey"],
            new[] { "", "noSuchKey", "noSuchKey" }.Select(key => LocalizationText.GetText(key)));
        // Single shows that the second request for the same key logs nothing more, and that the
        // empty key logs nothing at all.
        Assert.Contains("noSuchKey", Assert.Single(Log.TakeErrors()).Message);
    }

    [Fact]
    public void A_table_takes_its_own_language_and_shows_its_faults()
    {
        // Each entry has one fault. Of two VN texts in "a" the first wins, "foreign" has no VN and
        // is left out, and "empty" and "twice" get a message in place of a text. Five elements
        // thus give three values.
        var table = TextTable.Parse(
            """
            <Localization><Texts>
              <TextKey name="a"><EN>one</EN><VN>một</VN><VN>hai</VN></TextKey>
              <TextKey name="foreign"><EN>one</EN></TextKey>
              <TextKey name="empty"><VN/></TextKey>
              <TextKey name="twice"><VN>x</VN></TextKey><TextKey name="twice"><VN>y</VN></TextKey>
            </Texts></Localization>
            """, "VN");

        Assert.Equal(["một", "No Text for empty found", "twice has been found multiple times in the XML allowed only once!"],
            table.Values);
    }

    /// <summary>
    /// Markers that aren't formatting, such as #NAME, stay for the caller to fill. In the last case
    /// the closing markers come in the wrong order for nesting, and the tags still close the inner
    /// one first.
    /// </summary>
    [Theory]
    [InlineData("a#BRLb #NAME", "a\nb #NAME")]
    [InlineData("#COLO5#ECOLO", "<color=#FBBB0A>5</color>")]
    [InlineData("#COLO#SIZEx2#ECOLO#ESIZE", "<color=#FBBB0A><size=36>x2</size></color>")]
    public void Markers_become_rich_text(string stored, string shown) => Assert.Equal(shown, TextMarkers.Expand(stored));

    [Fact]
    public void No_shipped_table_has_a_repeated_empty_or_stray_key()
    {
        var english = TextTable.Read(LocalizationText.English);

        Assert.All(Languages.All.SelectMany(language => TextTable.Read(language.langCode)), entry =>
        {
            // A language may need plural keys that English lacks, such as one ending in "Few", so
            // those don't count as stray.
            Assert.True(english.ContainsKey(entry.Key) || PluralFormTests.IsForm(entry.Key), $"stray key {entry.Key}");
            // These are the messages that parsing puts in place of an empty or repeated text.
            Assert.DoesNotMatch("^No Text for |found multiple times", entry.Value);
        });
    }

    [Fact]
    public void Every_table_keeps_one_key_a_line_in_order_so_that_it_merges()
    {
        Assert.All(Languages.All, language =>
        {
            // The raw lines are read because the parsed table no longer shows how the keys were
            // laid out.
            var lines = Assets.Text(TextTable.PathOf(language.langCode)).Split('\n').Select(line => line.Trim());
            var keys = lines.Where(line => line.StartsWith("<TextKey", StringComparison.Ordinal))
                .Select(line => Regex.Match(line, """^<TextKey name="([^"]+)">.*</TextKey>$""").Groups[1].Value)
                .ToList();

            // A key whose element doesn't close on its own line fails the pattern and gives an
            // empty name.
            Assert.DoesNotContain("", keys);
            Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
            // Two keys on one line pass the pattern as one; the parsed table then has more entries
            // than there are lines.
            Assert.Equal(keys.Count, TextTable.Read(language.langCode).Count);
        });
    }

    [Fact]
    public void A_language_that_is_not_shipped_loads_English()
    {
        LocalizationText.SetLanguage("EN");
        Assert.False(Prefs.Has("mylanguages"));

        LocalizationText.SetLanguage("../XX");
        // The code asked for is kept as the stored language even though English is loaded, so the
        // two can differ.
        Assert.Equal(("EN", "../XX", "OK"),
            (LocalizationText.Language, LocalizationText.StoredLanguage, LocalizationText.GetText("ok")));
    }

    /// <summary>
    /// The region is dropped, as in "de-AT", but the language must match as a whole: "frr" isn't
    /// taken for "fr". A language without a table gets English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "DE")]
    [InlineData("ko", "KR")]
    [InlineData("zh-CN", "TW")]
    [InlineData("fi", "EN")]
    [InlineData("frr", "EN")]
    public void The_devices_language_picks_a_table(string culture, string code)
    {
        // The culture is an option of the app, so each case needs its own app, entered so that
        // LocalizationController.instance belongs to it.
        using var other = new App(new AppOptions { Language = culture });
        using var scope = other.Enter();

        Assert.Equal(code, LocalizationController.instance.GetLangCodeWithSystemLanguage());
    }

    [Fact]
    public void A_change_relabels_at_once_and_English_fills_the_gaps()
    {
        using var tables = new Tables(("EN", "a", "#NUMBER coins"), ("EN", "b", "only English"), ("DE", "a", "münzen: #NUMBER"));
        var decorated = Label().Carrying(new LocalizationComponent
        {
            key = "a",
            valueNumber = 1500,
            addFirstStr = "(",
            addLastStr = ")",
            isUpperCaseFirstLetter = true,
        });
        var (plain, hidden) = (Label("b"), Label().Carrying(new LocalizationComponent { key = "a" }));
        Stage.Add(Canvas(decorated, plain, hidden));
        App.Current.Step();
        // Hidden only after the step above has given it its English text, so that there is an old
        // text to keep.
        hidden.Active = false;

        LocalizationText.SetLanguage("DE");
        LocalizationController.instance.ChangeLanguage();
        // No step has run since the change. For the first label 1500 is grouped as "1.500", the
        // first letter is raised, and the brackets go on last, since otherwise "(" would be the
        // letter raised. The table for DE has no "b", so English stands in. The hidden label keeps
        // its old text.
        Assert.Equal(("(Münzen: 1.500)", "only English", "#NUMBER coins"), (decorated.Text, plain.Text, hidden.Text));

        // A label that missed the change catches up on the first step after it is shown again.
        hidden.Active = true;
        App.Current.Step();
        Assert.Equal("münzen: #NUMBER", hidden.Text);
    }

    [Fact]
    public void Right_to_left_text_stays_in_logical_order_with_its_markers_whole()
    {
        // Both #BRL and "|" become line breaks, and the second argument of GetText fills #NAME.
        using var tables = new Tables(("AR", "a", "#COLOمرحبا#ECOLO#BRLبك|#NAME"));
        LocalizationText.SetLanguage("AR");

        Assert.Equal("<color=#FBBB0A>مرحبا</color>\nبك\nAli", LocalizationText.GetText("a", "Ali"));
    }

    [Fact]
    public void The_match_screen_and_the_medal_get_their_words()
    {
        var screen = new LocalizationGameplay { galaxyStoreReadyTxt = Label(), battleEndOkTxt = Label() };
        Label[] medal = [Label(), Label(), Label()];
        Stage.Add(Canvas(Layers(medal).Carrying(new LocalizationNewMetalText())));

        screen.SetLocalizationAllText();

        Assert.StartsWith("<color=orange>", screen.galaxyStoreReadyTxt.Text);
        Assert.Equal("OK", screen.battleEndOkTxt.Text);
        Assert.Equal(LocalizationText.GetText("lose"), medal[2].Text);
    }

    [Fact]
    public void The_catalogue_and_every_screen_find_their_texts()
    {
        ConfigGame.Current.LocalizationAllInfo();
        // Picking the methods by their prefix covers a new screen without a change here. Such a
        // method must be static and take one array of labels.
        var screens = typeof(LocalizationUpdateComponentText).GetMethods().Where(method => method.Name.StartsWith("Set"));
        foreach (var screen in screens)
        {
            // There must be at least as many labels as the largest screen fills; the spare ones
            // pass the check below untouched.
            Label[] labels = [.. Enumerable.Range(0, 40).Select(_ => Label())];
            // The brackets wrap the array as the one argument. Passed bare, it would be taken as
            // the argument list itself, with 40 arguments.
            screen.Invoke(null, [labels]);
            Assert.NotEmpty(labels[0].Text);
            Assert.All(labels, label => Assert.DoesNotMatch("#E?(SIZE|COLO)|#BRL", label.Text));
        }

        Assert.Equal("Ice Ball", KestruneUtility.GetSkill(SkillIds.IceBall).skillName);
    }

    /// <summary>Enters an app whose assets are the real balance documents and the given texts.</summary>
    sealed class Tables : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");
        readonly App app;
        readonly App.Scope scope;

        public Tables(params (string Language, string Key, string Text)[] entries)
        {
            // The app still needs its balance documents, so they are copied beside the texts.
            // CreateSubdirectory returns a folder that already exists, which lets it stand inside
            // the loop.
            foreach (var file in new DirectoryInfo(Assets.FullPath("config")).GetFiles())
                file.CopyTo(Path.Combine(folder.CreateSubdirectory("config").FullName, file.Name));

            // Entries are grouped because each language is one file, and a second write would
            // replace the first.
            foreach (var table in entries.GroupBy(entry => entry.Language))
            {
                // Keys and texts go into the XML unescaped, so an entry can't hold a bare "<" or
                // "&", nor a key an apostrophe.
                var rows =
                    table.Select(entry => $"<TextKey name='{entry.Key}'><{table.Key}>{entry.Text}</{table.Key}></TextKey>");
                File.WriteAllText(
                    Path.Combine(folder.CreateSubdirectory("languages").FullName, $"{table.Key}.xml"),
                    $"<Localization><Texts>{string.Concat(rows)}</Texts></Localization>");
            }

            // The app comes after the files, so that they are in place when it looks for them.
            // Entering it makes it current until Dispose.
            app = new App(new AppOptions { AssetFolder = folder.FullName });
            scope = app.Enter();
        }

        public void Dispose()
        {
            app.Dispose();
            scope.Dispose();
            // The folder goes last, once the app that reads from it is disposed.
            folder.Delete(recursive: true);
        }
    }
}

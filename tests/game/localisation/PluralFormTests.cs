/*
 * Tests how a count picks the form of a text: Plurals.Of maps a language and a number to a
 * PluralForm, Plurals.KeyOf joins a base key and that form into a table key, and the language's
 * table must hold that key. The first tests check the rules and the tables, the later ones the
 * finished sentences of bets, quests, achievements and chat ages. IsForm and IsFormUnusedIn are
 * public because TextTests and TranslationTests use them to tell plural keys from stray or missing
 * ones.
 */
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Quests;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Localisation;

public sealed class PluralFormTests : GameTest
{
    /// <summary>
    /// The achievement whose text counts destroyed tanks; the last column of Quests holds its
    /// wording.
    /// </summary>
    const int FirstKillsAchievement = 5;

    static readonly PluralForm[] forms = Enum.GetValues<PluralForm>();

    /// <summary>
    /// IsForm looks up the key without its ending here, so a key that merely ends in "One" or
    /// "Few", with no English text beneath it, isn't taken for a form.
    /// </summary>
    static readonly HashSet<string> englishKeys = [.. TextTable.Read(LocalizationText.English).Keys];

    /// <summary>A key that holds a form of an English text, such as "chatSecondsAgoFew".</summary>
    public static bool IsForm(string key) =>
        forms.Any(form => form != PluralForm.Other && key.EndsWith(form.ToString(), StringComparison.Ordinal)
            && englishKeys.Contains(key[..^form.ToString().Length]));

    /// <summary>
    /// True when no count in the language leads to this key. Japanese gives Other even for 1, so a
    /// key ending in "One" is unused there, while German needs it. IsForm must come first, because
    /// FormName throws on a key without a form's ending.
    /// </summary>
    public static bool IsFormUnusedIn(string language, string key) =>
        IsForm(key) && !FormsOf(language).Any(form => Plurals.KeyOf(key[..^FormName(key).Length], form) == key);

    /// <summary>
    /// Gives the ending to cut off: "chatSecondsAgoFew" yields "Few", which leaves
    /// "chatSecondsAgo".
    /// </summary>
    static string FormName(string key) => forms.First(form => form != PluralForm.Other && key.EndsWith(form.ToString(), StringComparison.Ordinal)).ToString();

    /// <summary>
    /// Finds a language's forms by trying the counts 0 to 999, so they follow Plurals.Of without a
    /// second list to keep. A form that begins only at 1000 would go unseen.
    /// </summary>
    static IEnumerable<PluralForm> FormsOf(string language) =>
        Enumerable.Range(0, 1000).Select(count => Plurals.Of(language, count)).Distinct();

    /// <summary>
    /// The counts sit where the rules turn. Russian goes by the last digit, so 21 is One and 22
    /// Few, except that 11, 12 and 111 are Many. Polish keeps One for 1 itself, so 21 is Many.
    /// Arabic goes by the last two digits from 3 on: 103 is Few like 3, but 102 is Other although 2
    /// is Two. French counts 0 as One.
    /// </summary>
    public static TheoryData<string, long, PluralForm> Counts => new()
    {
        { "EN", 1, PluralForm.One }, { "EN", 0, PluralForm.Other }, { "EN", 21, PluralForm.Other },
        { "FR", 0, PluralForm.One }, { "FR", 1, PluralForm.One }, { "FR", 2, PluralForm.Other },
        { "RU", 1, PluralForm.One }, { "RU", 21, PluralForm.One }, { "RU", 11, PluralForm.Many },
        { "RU", 3, PluralForm.Few }, { "RU", 22, PluralForm.Few }, { "RU", 12, PluralForm.Many },
        { "RU", 5, PluralForm.Many }, { "RU", 0, PluralForm.Many }, { "RU", 111, PluralForm.Many },
        { "PL", 1, PluralForm.One }, { "PL", 21, PluralForm.Many }, { "PL", 24, PluralForm.Few }, { "PL", 14, PluralForm.Many },
        { "SR", 21, PluralForm.One }, { "SR", 3, PluralForm.Few }, { "SR", 5, PluralForm.Other }, { "SR", 13, PluralForm.Other },
        { "AR", 0, PluralForm.Zero }, { "AR", 1, PluralForm.One }, { "AR", 2, PluralForm.Two }, { "AR", 4, PluralForm.Few },
        { "AR", 103, PluralForm.Few }, { "AR", 11, PluralForm.Many }, { "AR", 99, PluralForm.Many }, { "AR", 100, PluralForm.Other },
        { "AR", 102, PluralForm.Other }, { "JP", 1, PluralForm.Other }, { "TH", 2, PluralForm.Other }, { "DE", 1, PluralForm.One },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_takes_its_languages_form(string language, long count, PluralForm form) =>
        Assert.Equal(form, Plurals.Of(language, count));

    [Fact]
    public void Every_table_has_each_form_that_its_language_uses()
    {
        // A text has forms where any table gives it one; English may keep one form for every count.
        var withForms = Languages.All.SelectMany(language => TextTable.Read(language.langCode).Keys).Where(IsForm)
            .Select(key => key[..^FormName(key).Length]).Distinct().ToList();
        // Without a single text with forms, the loop below would check nothing and still pass.
        Assert.NotEmpty(withForms);
        Assert.All(Languages.All, language =>
        {
            var own = TextTable.Read(language.langCode);
            var englishKeepsOneForm = language.langCode == LocalizationText.English;
            // English is held to its forms only for texts that have a "One" key; the bet question,
            // which has one form for every count, is passed over. Other languages must answer for
            // each text in the list.
            foreach (var key in withForms.Where(key => !englishKeepsOneForm || own.ContainsKey(key + "One")))
            {
                // It doesn't matter which table gave the text its forms. If only Russian has them,
                // Arabic still needs all six of its own, from Zero for 0 to Other for 100.
                foreach (var form in FormsOf(language.langCode))
                    Assert.True(own.ContainsKey(Plurals.KeyOf(key, form)), $"{language.langCode} lacks {Plurals.KeyOf(key, form)}");
            }
        });
    }

    public static TheoryData<string, int, string> Ages => new()
    {
        { "EN", 1, "1 second ago" },
        { "EN", 4, "4 seconds ago" },
        { "AR", 4, "منذ 4 ثوانٍ" },
        { "AR", 2, "منذ ثانيتين" },
        { "AR", 11, "منذ 11 ثانية" },
        { "RU", 1, "1 секунду назад" },
        { "RU", 3, "3 секунды назад" },
        { "RU", 5, "5 секунд назад" },
        { "RU", 21, "21 секунду назад" },
        { "PL", 22, "22 sekundy temu" },
        { "DE", 1, "vor 1 Sekunde" },
        { "JP", 1, "1秒前" },
    };

    // English keeps the one form that the bet has always asked in; the others count their gems.
    public static TheoryData<string, int, string> Bets => new()
    {
        { "EN", 1, "Do you want to bet 1 gems for Aurelia ?" },
        { "RU", 1, "Поставить 1 кристалл на команду Aurelia?" },
        { "RU", 3, "Поставить 3 кристалла на команду Aurelia?" },
        { "RU", 50, "Поставить 50 кристаллов на команду Aurelia?" },
        { "AR", 2, "هل تريد أن تراهن بجوهرتين على Aurelia؟" },
        { "AR", 5, "هل تريد أن تراهن بـ 5 جواهر على Aurelia؟" },
        { "DE", 1, "Möchtest du 1 Juwel auf Aurelia setzen?" },
    };

    [Theory]
    [MemberData(nameof(Bets))]
    public void A_bet_counts_its_gems_in_the_form_of_its_language(string language, int gems, string shown)
    {
        LocalizationText.SetLanguage(language);

        // GetCountText picks the form, and the markers are filled in afterwards. Arabic's form for
        // 2 says the number in the word itself, so there the first Replace finds nothing to fill.
        Assert.Equal(shown, LocalizationText.GetCountText("betQuestionNew", gems).Replace("#NUMBER", $"{gems}").Replace("#NAME", "Aurelia"));
    }

    // 1, 2, 5 and 21 reach every form that these languages give a count of battles or tanks.
    public static TheoryData<string, int, string, string> Quests => new()
    {
        { "EN", 1, "Win 1 galaxy stone battle", "Destroy 1 enemy tank." },
        { "EN", 21, "Win 21 galaxy stone battles", "Destroy 21 enemy tanks." },
        { "RU", 1, "Победите в 1 бою за камень галактики", "Уничтожьте 1 вражеский танк." },
        { "RU", 2, "Победите в 2 боях за камень галактики", "Уничтожьте 2 вражеских танка." },
        { "RU", 5, "Победите в 5 боях за камень галактики", "Уничтожьте 5 вражеских танков." },
        { "RU", 21, "Победите в 21 бою за камень галактики", "Уничтожьте 21 вражеский танк." },
        { "PL", 1, "Wygraj 1 bitwę o kamień galaktyki", "Zniszcz 1 wrogi czołg." },
        { "PL", 2, "Wygraj 2 bitwy o kamień galaktyki", "Zniszcz 2 wrogie czołgi." },
        { "PL", 5, "Wygraj 5 bitew o kamień galaktyki", "Zniszcz 5 wrogich czołgów." },
        { "PL", 21, "Wygraj 21 bitew o kamień galaktyki", "Zniszcz 21 wrogich czołgów." },
        { "AR", 1, "افز في معركة واحدة من معارك حجر المجرة", "دمّر دبابة معادية واحدة." },
        { "AR", 2, "افز في معركتين من معارك حجر المجرة", "دمّر دبابتين معاديتين." },
        { "AR", 5, "افز في 5 معارك حجر المجرة", "دمّر 5 دبابات معادية." },
        { "AR", 21, "افز في 21 معركة من معارك حجر المجرة", "دمّر 21 دبابة معادية." },
    };

    [Theory]
    [MemberData(nameof(Quests))]
    public void A_guild_quest_and_an_achievement_count_in_the_form_of_their_language(string language, int count, string quest,
        string achievement)
    {
        GameStartup.AddSession();
        var guilds = Stage.Add<GuildService>();
        var description = new Durnax.Engine.Ui.Label();
        // Neither call below takes a language, so it has to be set before both.
        LocalizationText.SetLanguage(language);

        // The achievement takes its count as text and writes into the label, while the quest reads
        // maxProgress and returns its sentence.
        AchievementItem.SetAchievementInfoLocalization(FirstKillsAchievement, $"{count}", description);

        Assert.Equal(quest, guilds.GetNameQuest(new QuestGuild { type = QuestKinds.SkillfulRaider, position = 2, maxProgress = count }));
        Assert.Equal(achievement, description.Text);
    }

    [Theory]
    [MemberData(nameof(Ages))]
    public void A_chat_lines_age_takes_the_form_of_its_count(string language, int seconds, string shown)
    {
        LocalizationText.SetLanguage(language);

        // The ages all stay below a minute, so the text counts in seconds.
        Assert.Equal(shown, MessageItem.TimeAgo(TimeSpan.FromSeconds(seconds)));
    }
}

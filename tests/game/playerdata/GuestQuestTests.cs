/*
 * Runs a local guest whose quest progress is stored as text in the preferences. One test saves the
 * rows held in memory and compares the stored text. The other plants that text, lets the guest
 * move to an account and reads the rows from the server's answer.
 */
using Durnax.Game.Quests;
using Durnax.Game.Session;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;
using Durnax.Game.PlayerData;

namespace Durnax.Tests.Game.PlayerData;

/// <summary>A guest's quest progress is kept in the form that the quests' answer lists it, and goes online with the guest.</summary>
public sealed class GuestQuestTests : SessionTest
{
    static List<PlayerQuestInfo> Progress() =>
    [
        new() { id = 0, status = "complete", currentProgress = new(3, 5), targetProgress = new(3, 5) },
        new() { id = 2, currentProgress = new(1, 2), targetProgress = new(1, 10) },
        new(),
    ];

    [Fact]
    public void The_stored_progress_is_the_text_that_the_fields_of_the_same_names_gave()
    {
        Boot();
        LogIn(LoginType.LoginByLocal);
        var progress = Progress();
        QuestHelper.allQuestInfo = new() { playerQuestInfosLst = progress };
        Data.SaveData();

        Assert.Equal(ScriptData.From(new { playerQuestInfosLst = progress }).Json, Prefs.GetString(LocalDataInteractive.QuestsKey));
    }

    [Fact]
    public void Progress_kept_on_the_device_alone_goes_online_with_the_guest()
    {
        Boot();
        LogIn(LoginType.LoginByLocal);
        // Nine battles leave the guest one short of the ten that send it online; the tenth is
        // played after the progress is planted.
        for (var battle = 0; battle < 9; battle++)
            Data.ChangeBattle(true, 1, 2);
        Prefs.SetString(LocalDataInteractive.QuestsKey, ScriptData.From(new { playerQuestInfosLst = Progress() }).Json);
        // With no copy in memory, the stored text is what the rows have to come from.
        QuestHelper.allQuestInfo = null;

        Data.ChangeBattle(false, 0, 0);
        Manager.OnOpenMainMenu();
        Settle();

        Assert.IsType<AccountDataInteractive>(Data);
        var quests = "";
        Data.GetQuestInfo(text => quests = text);
        Settle();
        var online = ScriptData.Parse(quests).Read<QuestBook>().ProgressRows.ToList();
        // The count is the second figure given to currentProgress, so (3, 5) reads 5. Row 2 was
        // given no status and comes back as notComplete.
        Assert.Equal(
            [(0, "complete", 5), (2, "notComplete", 2)],
            online.Where(row => row.Id is 0 or 2).Select(row => (row.Id ?? -1, row.Status, row.Current?.Count ?? -1)));
    }
}

/*
 * Follows counted quest progress from the client to the server's player record, and checks when
 * the client lets go of its quests. Both tests work through what QuestHelper holds: the loaded
 * quests and the flag that says a change is still unsent.
 */
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;
using Durnax.Game.Art;
using Durnax.Game.Quests;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Quests;

public sealed class QuestSyncTests : SessionTest
{
    [Fact]
    public void Counted_progress_is_sent_again_after_an_upload_that_failed()
    {
        GoOnline();
        var button = new Button();
        var questButton = new QuestButton(button, new CountBadge(0));
        var controller = new QuestController(questButton);
        Stage.Add(button.Carrying(questButton).Carrying(controller));
        Data.GetQuestInfo(controller.GetQuestInfo);
        Settle();
        var quests = QuestHelper.allQuestInfo!;
        QuestHelper.UpdateQuestProgress(quests.playerQuestInfosLst[0], 1);

        server.Stop();
        // The server is down at this point, so the upload fails; the flag must stay set or the
        // progress would not be sent again.
        controller.Initialization(null);
        Settle();
        Assert.True(QuestHelper.hasChangeQuestInfo);

        server.Start();
        LogIn();
        // Logging in clears the loaded quests, as the next test shows, so they are put back before
        // the sync has something to send.
        QuestHelper.allQuestInfo = quests;
        controller.SyncQuestAction(null);
        Settle();
        Assert.False(QuestHelper.hasChangeQuestInfo);
        var stored = server.Core.Players.Find(User.userID)!.QuestProgress[0];
        Assert.Equal("readyToClaim", stored.GetString("status"));
    }

    [Fact]
    public void A_record_loaded_drops_the_quests_read_for_the_one_before()
    {
        GoOnline();
        QuestHelper.allQuestInfo = new() { playerQuestInfosLst = [new() { id = 0, status = "complete" }] };

        LogIn();

        Assert.Null(QuestHelper.allQuestInfo);
    }
}

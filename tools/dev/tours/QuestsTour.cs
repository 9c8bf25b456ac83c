/*
 * Takes two accounts in turn past the quest, achievement and betting screens, handing each picture
 * to the camera through Shot. The newcomer shows only the invitation and quits. The second player
 * does all the rest in one session, so each step starts on the screen the last one left, and a
 * missing Escape would leave a panel over the next button. The trophy road comes last and is
 * filled by hand in ShowTrophyDay instead of being played for.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Shell;
using Durnax.Game.Social;

namespace Durnax.Dev.Tours;

/// <summary>The quests and their invitation, the achievements, the trophy road and the betting event.</summary>
public sealed class QuestsTour : Tour
{
    static MainMenu Menu => MainMenu.instance!;

    protected override void Walk(World world)
    {
        // While there is no popup controller the condition compares null with true, which is
        // false, so the wait goes on instead of failing.
        var newcomer = world.Launch(Account.Regular.WithRecord(record => record.Totals.Battles = 0));
        Shot(newcomer.Until(() => PopupNewController.instance?.IsPopupActive(PopupNewController.PopupType.QuestPanelPromotion) == true,
            "the invitation shows"), "invitation").Quit();

        var player = world.Launch(Account.Questing);
        Shot(player, "start");
        Shot(player.Click("quests"), "panel");
        Shot(player.Click("quest1"), "claim").Click("claim");
        Shot(player, "claimed").Press(Key.Escape);
        // One skill is taken away so that quest4 stops at the message that a battle needs skills;
        // the slots are reset and reloaded straight afterwards.
        player.Do(() => Menu.RemoveSelectSkill(3));
        Shot(player.Click("quests").Click("quest4"), "battle-needs-skills").Click("ok");
        player.Do(BackendSession.ResetSkillSlots).Do(() => Menu.LoadSkillInfo()).Press(Key.Escape);

        Shot(player.Click("achievements"), "achievements");
        Shot(player.Click("platformAchievements").Until("ok"), "platform-achievements").Click("ok").Press(Key.Escape);

        player.Until(() => Menu.startPage.worldCupButton.Active, "the event opens");
        Shot(player.Click("worldCup"), "world-cup");
        Shot(player.Click("Aurelia - Dunmark"), "match");
        Shot(player.Click("stakeHome"), "stakes").Click("stake100");
        Shot(player, "stake-chosen");
        Shot(player.Click("betHome"), "confirm").Click("yes");
        Shot(player.Wait(1), "bet-placed");
        Shot(player.Click("prizeInfoHome"), "prize").Press(Key.Escape);
        player.Press(Key.Escape);

        // A day that began at 2,900 trophies and stands at 3,200.
        Shot(player.Do(ShowTrophyDay), "trophy-road");
    }

    static void ShowTrophyDay()
    {
        var session = BackendSession.Instance;
        // Six hours are 6 * 3,600,000 = 21,600,000 milliseconds, counted from the session's own
        // time, so the day still has time to run.
        session.TakeTodayBoardEnd(session.currentMilitime + (6 * TimeSpan.MillisecondsPerHour));
        // The score here is the day's gain, 3,200 - 2,900 = 300, not the total.
        Menu.leaderboardManager.TakeTodayRow(new UserItem { Score = 300 });
        Menu.dailyChampionResultManager.SetReward(2, "E3", "E1", "1500|0|60");
        Menu.dailyChampionResultManager.Active = true;
    }
}

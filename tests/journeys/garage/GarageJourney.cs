/*
 * Gives garage tests a player with chosen coins, gems and cards, whichever way that player's
 * record is kept. An online player's record is filled in before the launch, while a guest has to
 * be running first, gets the values through the game's own user data, saves them and restarts.
 * Tests can then use either player alike.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Garage;

/// <summary>A journey through the garage, by a player who is online or a guest.</summary>
public abstract class GarageJourney : MenuJourney
{
    protected static BackendSession Session => BackendSession.Instance;

    protected static MainTankType.ChildTankType Tank(string id) => MainTankType.ChildTankType.GetChildTankType(id);

    /// <param name="cards">Of a tank ("0a"), a skin ("0a1") or a skill ("Skill3").</param>
    protected Driver Launch(bool isGuest, int coins, int gems, params (string Item, int Count)[] cards)
    {
        if (!isGuest)
        {
            // Skin cards have a table of their own. Tank and skill cards share the other one,
            // keyed by ids such as "0a" and "Skill3".
            return world.Launch(Account.Regular.WithRecord(record =>
            {
                (record.Coins, record.Gems) = (coins, gems);
                foreach (var (item, count) in cards)
                    (IsSkin(item) ? record.SkinCards : record.Cards)[item] = count;
            }));
        }

        var guest = world.Launch(Account.Regular.With(_ => Prefs.SetInt(PrefsKeys.typeLogin, (int)LoginType.LoginByLocal)));
        return Restart(guest.Do(() =>
        {
            (User.coin, User.gem) = (coins, gems);
            foreach (var (item, count) in cards)
                GiveGuest(item, count);
            // The save must come before the restart, which reads the guest's record back from
            // storage.
            DataLayer.Current.SaveData();
        }));
    }

    // The skin cards follow a moment after the menu.
    protected static Driver Restart(Driver player) => player.Restart().Until(Account.Regular.IsReady).Wait(1);

    /// <summary>
    /// Length alone tells the kinds apart: "0a1" has three characters, "0a" two and "Skill3" six.
    /// </summary>
    static bool IsSkin(string item) => item.Length == 3;

    /// <summary>
    /// Sets the count instead of adding to it. "Skill3" loses its five leading letters and becomes
    /// index 3, and anything that is neither a skin nor a skill is taken for a tank.
    /// </summary>
    protected static void GiveGuest(string item, int count)
    {
        if (IsSkin(item))
            Game.PlayerData.SkinSystem.FindSkinTank(item)!.skinCardCount = count;
        else if (item.StartsWith(nameof(Skill)))
            User.SkillCard[int.Parse(item[nameof(Skill).Length..])] = count;
        else
            User.TankCard[item] = count;
    }
}

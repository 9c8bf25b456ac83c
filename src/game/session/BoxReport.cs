namespace Durnax.Game.Session;

/// <summary>The analytics of one box opening: an event for each reward, and a summary at the end.</summary>
sealed class BoxReport(ApplicationUser user, int boxId)
{
    const string Locked = "Locked";

    readonly Slots skills = new();
    readonly Slots tanks = new();
    int coins;
    int gems;

    static FirebaseAnalyticsControl Analytics => FirebaseAnalyticsControl.Current;

    public void Coins(int amount)
    {
        coins = amount;
        EconomyReports.Coins("Get_result_box", amount);
    }

    public void Gems(int amount)
    {
        gems = amount;
        var box = boxId == BoxIds.Ad ? "Ad_box" : $"Shop_{TreasureManager.nameBoxArr.ElementAtOrDefault(boxId)}";
        EconomyReports.Gems($"Get_result_box{box}", amount, box);
    }

    public void Cards(SkillInfomation skill, int count)
    {
        if (count <= 0)
            return;

        var owned = user.OwnedSkill(skill.skillID);
        EconomyReports.Cards("Get_Result_open_box", count, skill, owned?.LevelSkill.ToString() ?? "Lock");
        skills.Fill(
            $"{skill.originalName}_{count}_{owned?.LevelSkill.ToString() ?? Locked}",
            $"{user.SkillCards(skill.skillID)}_{user.CardsNeeded(skill)}_{owned?.coinUpgrade.Grouped() ?? Locked}");
        Analytics.TrackEnoughCardUpgrade(skill);
    }

    public void Cards(MainTankType.ChildTankType tank, int count)
    {
        if (count <= 0)
            return;

        EconomyReports.Cards("Open_Box_Result", count, tank, tank.isMine ? null : "Lock");
        var price = tank.isMine ? ApplicationUser.NextUpgrade(tank).Coins.Grouped() : Locked;
        tanks.Fill(
            $"{tank.tankName}_{count}_{(tank.isMine ? tank.Level : Locked)}",
            $"{user.TankCards(tank.tankID)}_{ApplicationUser.CardsNeeded(tank)}_{price}");
        Analytics.TrackEnoughCardUpgrade(tank);
    }

    public void Send() => Analytics.TrackEventBoxOpen(boxId, coins, gems, skills.Items, skills.States, tanks.Items, tanks.States);

    /// <summary>The summary names the first two items of a kind, and how far the player is from their next step.</summary>
    sealed class Slots
    {
        public readonly Dictionary<int, string> Items = new() { [0] = "none", [1] = "none" };
        public readonly Dictionary<int, string> States = new() { [0] = "none", [1] = "none" };
        int used;

        public void Fill(string item, string state)
        {
            if (used == Items.Count)
                return;

            (Items[used], States[used]) = (item, state);
            used++;
        }
    }
}

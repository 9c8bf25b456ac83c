using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Boxes;
using Durnax.Server.Content;
using Durnax.Server.Leaderboards;
using Durnax.Server.Progress;
using Durnax.Services.Backend;

namespace Durnax.Server.Players;

/// <summary>Brings progress made without the server into an account, once.</summary>
public sealed class GuestImport : Feature
{
    const int Merged = 1;
    const int Declined = 2;

    Balance Balance => Content.Balance;

    /// <summary>Whether newcomers may play as guests before they log in, as the game reads it.</summary>
    bool HasGuests => Content.Setting(PremiumSettings.SettingKey).Read<PremiumSettings>().KeepsLocalGuests == true;

    /// <summary>
    /// A refusal is no error: the game may be repeating an upload whose answer was lost. A server whose newcomers log in
    /// at once has had no guests, so what an upload holds there is nobody's progress.
    /// </summary>
    [Handles(EventCodes.UploadGuest)]
    ScriptData Import(Call call)
    {
        var player = call.Player;
        var guest = call.Inside("localData").Data("playerLocalData");
        if (!HasGuests || player.HasImportedGuest || player.Totals.Battles > Math.Max(0, guest.Read<BattleCounts>().Battles ?? 0))
            return Success(0);

        player.HasImportedGuest = true;
        if (Profiles.CleanName(guest.GetString("displayName")) is { } name)
            Get<Profiles>().Name(call, name);
        ImportProfile(player, guest);
        ImportTotals(player, guest);
        ImportCollection(player, guest);
        ImportBoxes(player, guest);
        Get<Quests>().Store(player, List(guest, "playerQuestInfos"));
        Get<Tickets>().Import(player, List(guest, "tickets"));
        Get<Boards>().EnterGuestTrophies(
            player, List(guest, "trophyChanges").Select(entry => (entry.GetLong("time") ?? 0, entry.GetInt("change") ?? 0)));
        return Success();
    }

    /// <summary>
    /// Adds the local account of an early version of the game to this one. Where newcomers log in at once, no game
    /// kept a local account, so a merge there is settled as declined.
    /// </summary>
    [Handles(EventCodes.MergeAccount)]
    ScriptData Merge(Call call)
    {
        var player = call.Player;
        var isWanted = HasGuests && call.Text(GuestAccountMerge.ChoiceKey) == GuestAccountMerge.Yes;
        if (isWanted && !player.HasSettledMerge)
            AddLocalAccount(player, call);

        player.HasSettledMerge = true;
        return Success(isWanted ? Merged : Declined).With(player.Wallet()).With(new TrophyTotal(player.Score))
            .With(new PlayerBadge(Experience: null, Trophies: null, player.Avatar, Country: null, Vip: null, Frame: null)).With(player.Counts() with { Team = null }).With(player.HeldKeys());
    }

    void AddLocalAccount(PlayerRecord player, Call call)
    {
        player.Give(call.Count(CurrencyAmounts.CoinsKey), call.Count(CurrencyAmounts.GemsKey), call.Count(CurrencyAmounts.ExperienceKey));
        player.Score = player.Score.Plus(call.Int(GuestAccountMerge.TrophiesKey));
        player.Avatar = Profiles.CleanAvatar(call.LooseText(GuestAccountMerge.AvatarKey)) ?? player.Avatar;
        player.OldCards = player.OldCards.Plus((long)call.Count(GuestAccountMerge.SkinCardsKey) + call.Count(GuestAccountMerge.SkillCardsKey));
        if (int.TryParse(call.LooseText(GuestAccountMerge.KeysKey).Split('|')[0], out var keys))
            player.Keys = player.Keys.Plus(keys);

        var totals = player.Totals;
        totals.Battles = totals.Battles.Plus(call.Count(GuestAccountMerge.BattlesKey));
        totals.FirstPlaces = totals.FirstPlaces.Plus(call.Count(GuestAccountMerge.FirstPlacesKey));
        totals.Stones = totals.Stones.Plus(call.Count(GuestAccountMerge.StonesKey));
        totals.Kills = totals.Kills.Plus(call.Count(GuestAccountMerge.KillsKey));
        totals.BestStreak = Math.Max(totals.BestStreak, call.Count(GuestAccountMerge.BestStreakKey));

        foreach (var slot in call.Data(GuestAccountMerge.BattleBoxesKey).Select(entry => entry.Value).OfType<ScriptData>().Select(BattleBoxSlot.From))
            AddBox(player, slot.BoxId, slot.OpensAt);
    }

    static void ImportProfile(PlayerRecord player, ScriptData guest)
    {
        player.Avatar = Profiles.CleanAvatar(guest.GetString("avatar")) ?? player.Avatar;
        player.Segment = Profiles.CleanSegment(guest.GetString("segment")) ?? player.Segment;
        player.RatingCount = Number(guest, "countRating");
        player.LastRatingAt = guest.GetLong("lastRating") ?? 0;
        player.AdsRemoved = Number(guest, "removeAds") > 0;

        // The expiry was a floating-point number in the game, and may come with an exponent.
        if (guest.GetString("vip")?.Split('|') is [var level, var until]
            && byte.TryParse(level, out var vipLevel) && vipLevel > 0
            && double.TryParse(until, System.Globalization.CultureInfo.InvariantCulture, out var vipUntil))
        {
            (player.VipLevel, player.VipUntil) = (vipLevel, (long)vipUntil);
            player.HasPremiumGift = true;
        }
    }

    void ImportTotals(PlayerRecord player, ScriptData guest)
    {
        player.Coins = Number(guest, "coin");
        player.Gems = Number(guest, "gem");
        player.Exp = Number(guest, "exp");
        player.Score = Number(guest, "trophy");

        // The last battle as a guest may have brought a level whose bonus is still to be claimed.
        var level = Balance.LevelAt(player.Exp);
        player.RewardedLevel = Math.Clamp(guest.Read<RewardedLevel>().Level ?? level - 1, 1, level);

        var totals = player.Totals;
        var counts = guest.Read<BattleCounts>();
        totals.Battles = Math.Max(0, counts.Battles ?? 0);
        totals.FirstPlaces = Math.Max(0, counts.FirstPlaces ?? 0);
        totals.Kills = Math.Max(0, counts.Kills ?? 0);
        totals.Stones = Math.Max(0, counts.Stones ?? 0);
        totals.BestStreak = Math.Max(0, counts.BestStreak ?? 0);
        totals.TeamBattles = Number(guest, "totalTeam");
        totals.TeamWins = Number(guest, "winTeam");
        Achievements.CreditPastBattles(player);
    }

    void ImportCollection(PlayerRecord player, ScriptData guest)
    {
        foreach (var entry in List(guest, "tanks").Where(entry => entry.GetBool("isMine") == true))
        {
            if (Balance.Tank(entry.GetString("tankId")) is not { } tank)
                continue;

            Own(tank, entry);
            foreach (var (index, skin) in List(entry, "skins").Take(tank.SkinCount).Index().Skip(1))
                player.SkinCards[tank.SkinId(index)] = Number(skin, "amount");
        }

        foreach (var entry in List(guest, "skills"))
            Own(Balance.Skill(entry.GetInt("skillId") ?? -1), entry);
        foreach (var entry in List(guest, "tankCards"))
            Hold(Balance.Tank(entry.GetString("id")), entry);
        foreach (var entry in List(guest, "skillCards"))
            Hold(int.TryParse(entry.GetString("id"), out var id) ? Balance.Skill(id) : null, entry);

        void Own(Collectible? item, ScriptData entry)
        {
            if (item is not null)
                player.Levels[item.Key] = Math.Clamp(Number(entry, "level"), 1, Balance.TopLevel(item));
        }

        void Hold(Collectible? item, ScriptData entry)
        {
            if (item is not null)
                player.Cards[item.Key] = Number(entry, "amount");
        }
    }

    void ImportBoxes(PlayerRecord player, ScriptData guest)
    {
        player.Keys = Number(guest, "boxCard");
        player.KeyBoxId = Math.Min(Number(guest, "typeBoxCardId"), Balance.KeysToOpen.Count - 1);
        player.FreeBoxAt = Math.Max(0, guest.GetLong("freeBoxDelayTime") ?? 0);
        player.BattleBoxes.Clear();
        foreach (var slot in List(guest, "boxBattles"))
            AddBox(player, slot.GetInt("boxId"), slot.GetLong("expiredTime"));
    }

    void AddBox(PlayerRecord player, int? boxId, long? opensAt)
    {
        if (boxId is { } id && Get<BattleBoxes>().FitsSlot(id) && player.BattleBoxes.Count < PlayerRecord.BoxSlotCount)
            player.BattleBoxes.Add(new BattleBox(id, opensAt > 0 ? opensAt.Value : BattleBox.Locked));
    }

    static int Number(ScriptData data, string key) => Math.Max(0, data.GetInt(key) ?? 0);

    static List<ScriptData> List(ScriptData data, string key) => data.GetDataList(key) ?? [];
}

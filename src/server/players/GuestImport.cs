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
        var guest = call.Inside(GuestUpload.UploadKey).Data(GuestUpload.RecordKey).Read<GuestRecord>();
        if (!HasGuests || player.HasImportedGuest || player.Totals.Battles > Math.Max(0, guest.Battles ?? 0))
            return Success(0);

        player.HasImportedGuest = true;
        if (Profiles.CleanName(guest.DisplayName) is { } name && !Get<Profiles>().IsOthersName(player.Id, name))
            Get<Profiles>().Name(call, name);
        ImportProfile(player, guest);
        ImportTotals(player, guest);
        ImportCollection(player, guest);
        ImportBoxes(player, guest);
        Get<Quests>().Store(player, guest.Quests);
        Get<Tickets>().Import(player, guest.Tickets);
        Get<Boards>().EnterGuestTrophies(player, guest.TrophyChanges.Select(entry => (entry.Time ?? 0, entry.Change ?? 0)));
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

    static void ImportProfile(PlayerRecord player, GuestRecord guest)
    {
        // The guest began before the account was made.
        if (guest.CreatedAt is > 0 and var began && began < player.CreatedAt)
            player.CreatedAt = began;
        player.Avatar = Profiles.CleanAvatar(guest.Avatar) ?? player.Avatar;
        player.Segment = Profiles.CleanSegment(guest.Segment) ?? player.Segment;
        player.RatingCount = Count(guest.RatingCount);
        player.LastRatingAt = guest.LastRatingAt ?? 0;
        player.AdsRemoved = Count(guest.AdsRemoved) > 0;

        // The expiry was a floating-point number in the game, and may come with an exponent.
        if (guest.Vip?.Split('|') is [var level, var until]
            && byte.TryParse(level, out var vipLevel) && vipLevel > 0
            && double.TryParse(until, System.Globalization.CultureInfo.InvariantCulture, out var vipUntil))
        {
            (player.VipLevel, player.VipUntil) = (vipLevel, (long)vipUntil);
            player.HasPremiumGift = true;
        }
    }

    void ImportTotals(PlayerRecord player, GuestRecord guest)
    {
        player.Coins = Count(guest.Coins);
        player.Gems = Count(guest.Gems);
        player.Exp = Count(guest.Experience);

        // Trophies beyond what a count holds were never a guest's.
        player.Score = guest.Trophies is >= 0 and <= int.MaxValue and var trophies ? (int)trophies : 0;

        // The last battle as a guest may have brought a level whose bonus is still to be claimed.
        var level = Balance.LevelAt(player.Exp);
        player.RewardedLevel = Math.Clamp(guest.RewardedLevel ?? level - 1, 1, level);

        var totals = player.Totals;
        totals.Battles = Count(guest.Battles);
        totals.FirstPlaces = Count(guest.FirstPlaces);
        totals.Kills = Count(guest.Kills);
        totals.Stones = Count(guest.Stones);
        totals.BestStreak = Count(guest.BestStreak);
        totals.TeamBattles = Count(guest.TeamBattles);
        totals.TeamWins = Count(guest.TeamWins);
        Achievements.CreditPastBattles(player, guest.Achievements);
    }

    void ImportCollection(PlayerRecord player, GuestRecord guest)
    {
        foreach (var entry in guest.Tanks.Where(entry => entry.IsOwned == true))
        {
            if (Balance.Tank(entry.TankId) is not { } tank)
                continue;

            Own(tank, entry.Level);
            foreach (var (index, skin) in entry.Skins.Take(tank.SkinCount).Index().Skip(1))
                player.SkinCards[tank.SkinId(index)] = Count(skin.Amount);
        }

        foreach (var entry in guest.Skills)
            Own(Balance.Skill(entry.SkillId ?? -1), entry.Level);
        foreach (var entry in guest.TankCards)
            Hold(Balance.Tank(entry.Id), entry.Amount);
        foreach (var entry in guest.SkillCards)
            Hold(int.TryParse(entry.Id, out var id) ? Balance.Skill(id) : null, entry.Amount);

        void Own(Collectible? item, int? level)
        {
            if (item is not null)
                player.Levels[item.Key] = Math.Clamp(Count(level), 1, Balance.TopLevel(item));
        }

        void Hold(Collectible? item, int? amount)
        {
            if (item is not null)
                player.Cards[item.Key] = Count(amount);
        }
    }

    void ImportBoxes(PlayerRecord player, GuestRecord guest)
    {
        player.Keys = Count(guest.Keys);
        player.KeyBoxId = Math.Min(Count(guest.KeyBoxId), Balance.KeysToOpen.Count - 1);
        player.FreeBoxAt = Math.Max(0, guest.FreeBoxAt ?? 0);
        player.BattleBoxes.Clear();
        foreach (var slot in guest.BattleBoxes)
            AddBox(player, slot.BoxId, slot.OpensAt);
    }

    void AddBox(PlayerRecord player, int? boxId, long? opensAt)
    {
        if (boxId is { } id && Get<BattleBoxes>().FitsSlot(id) && player.BattleBoxes.Count < PlayerRecord.BoxSlotCount)
            player.BattleBoxes.Add(new BattleBox(id, opensAt > 0 ? opensAt.Value : BattleBox.Locked));
    }

    /// <summary>A count that the guest's game kept, where a missing or negative one is none.</summary>
    static int Count(int? count) => Math.Max(0, count ?? 0);
}

namespace Durnax.Game.Session;

// The pieces of the record that several answers carry in one form. What is absent keeps its value.
public sealed partial class ApplicationUser
{
    const int GuestNumbers = 9999;

    public static string GuestName() => $"guest{Rng.Range(0, GuestNumbers)}";

    /// <summary>"level|expiry".</summary>
    public void ReadVip(string? text)
    {
        vip = ScriptNumbers.Piece<byte>(text, 0) ?? vip;
        vipExpired = ScriptNumbers.Piece<double>(text, 1) ?? vipExpired;
    }

    /// <summary>"keys held|the box that they open next"; an empty text means none.</summary>
    public void ReadKeys(HeldKeys keys)
    {
        if (keys.Text is not { } text)
            return;

        boxCard = ScriptNumbers.Piece<int>(text, 0) ?? 0;
        typeBoxCard = (byte)(ScriptNumbers.Piece<int>(text, 1) ?? 0);
    }

    public void ReadSlots(IReadOnlyList<BattleBoxSlot?>? slots)
    {
        for (var index = 0; index < BoxSlots; index++)
            ReadSlot(index, slots?.ElementAtOrDefault(index));
    }

    public void ReadSlot(int index, BattleBoxSlot? read)
    {
        var slot = boxBattle[index];
        slot.IDBox = read?.BoxId ?? slot.IDBox;
        slot.timeNextOpen = read?.OpensAt ?? slot.timeNextOpen;
    }

    public void ReadRating(PlayerRating rating)
    {
        countRating = rating.Count ?? 0;
        lastRating = rating.Last ?? 0;
    }

    /// <summary>Experience, currencies, trophies and the battle counters.</summary>
    public void ReadTotals(ScriptData data, long? trophies)
    {
        var (wallet, counts) = (data.Read<PlayerWallet>(), data.Read<BattleCounts>());
        EXP = wallet.Experience ?? EXP;
        gem = wallet.Gems ?? gem;
        coin = wallet.Coins ?? coin;
        Score = trophies ?? Score;
        battle = counts.Battles ?? battle;
        beststreak = counts.BestStreak ?? beststreak;
        destroy = counts.Kills ?? destroy;
        galaxystone = counts.Stones ?? galaxystone;
        rankno1 = counts.FirstPlaces ?? rankno1;
    }

    /// <summary>For a login, which must not inherit a total from the account that was loaded before.</summary>
    public void ResetTotals() => Score = EXP = gem = coin = battle = beststreak = destroy = galaxystone = rankno1 = 0;
}

namespace Durnax.Game.Results;

// The guild's share of a match: glory, coins and quest progress, each of which a boost may multiply.
public abstract partial class GameOverBase
{
    void UpdateGuildInformation()
    {
        var skin = SkinInUse.Current;
        // A skin of a tank on loan wears faster, owned cards or not.
        var wear = skin.isOwned && MainTankType.ChildTankType.GetChildTankType(skin).isOwned
            ? SkinSystem.CardsPerBattle
            : SkinSystem.CardsPerBattleOnLoan;
        SkinSystem.instance.DecreaseSkinCardToServer(skin.skinID[..2], skin.skinID, -wear);

        if (GuildService.instance is not { } guild || !guild.IsPlayerInGuild() || Mode.IsHosted || isPlayWithBOT)
            return;

        var share = GuildShare.Of(User, new(Mode, isWinGame, IsPlayerAFK(), MyScore, coinBoost, Perks), guild);
        guild.PushGloryToServer(share.Glory + share.GloryBonus);
        ShowGloryPointReward(share.Glory, share.GloryBonus);
        ShowCoinGuildReward(share.Coins);
        if (share.Coins > 0)
            guild.ChangeGuildValue(0, share.Coins);

        Log.Info("Updating quest");
        foreach (var (id, progress) in share.Quests)
            guild.UpdateQuestInfo(id, progress);

        if (share.isApplyBoosts)
            UpdateGuildBoost(guild);
    }

    void ShowGloryPointReward(int count, int countBonus)
    {
        gloryLine.Active = true;
        gloryLine.Show(count, countBonus);
    }

    void ShowCoinGuildReward(int count)
    {
        coinGuildLine.Active = count > 0;
        coinGuildLine.Show(count, 0);
    }

    /// <summary>The match used a charge of the active boost; the server's answer says what is left of it.</summary>
    void UpdateGuildBoost(GuildService guild)
    {
        Log.Info("Start update guild boost");
        if (User.boostActivated is not { idOption: var option, idPack: var pack } || GuildService.BoostsOf(User, option) is not { } boosts)
            return;

        TrackGuildEvent.TrackBoostUserUse(option);
        if (!boosts.Exists(boost => boost.id == pack))
            return;

        AnalyticsLog.Current.TrackEventGuildBoostUse(guild.playerGuild, option, pack);
        guild.ChangeGuildBoosts(option, pack);
        guild.TakeBattleCoinBoost(coinBoost);
    }
}

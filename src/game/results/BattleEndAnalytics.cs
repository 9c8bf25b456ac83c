/*
 * Sends up to three analytics events at a battle's end: Battle_End, a numbered one for early and
 * milestone battles, and the longer Battle_End_Plus. TrackEventBattleEnd is the entry: it checks
 * for a user and a host match, then runs the other two. Outcome builds the parameters that the
 * first two share, while Battle_End_Plus packs the local tank, two allies and five enemies into
 * joined texts. Those come from the score records behind the result screen's rows, so the rows
 * must be filled before the call.
 */
using static Durnax.Game.Analytics.PlayerFacts;
using ChildTankType = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Results;

/// <summary>The reports of a battle's end to the app analytics, with the figures of the result screen.</summary>
public static class BattleEndAnalytics
{
    const int LastPredictedBattle = 15;
    const int ScorePerStone = 5;

    /// <summary>
    /// Null without a GameController or without a local player in it, so readers have to cope with
    /// both.
    /// </summary>
    static Player? LocalPlayer => GameController.Instance?.localPlayer;

    extension(AnalyticsLog log)
    {
        /// <param name="rank">The place in a solo match; "WIN", "LOSE" or "DRAW" in a team match.</param>
        public void TrackEventBattleEnd(string rank, string playMode, GameOverBase gameoverBase, bool isTeamMode)
        {
            // This check also covers the milestone event, which makes none of its own.
            if (!log.IsHaveUser() || PlayedMode.IsHostMatch())
                return;

            log.Send("Battle_End",
                [.. Outcome($"{rank}_{BattleTally.Form}", playMode, gameoverBase), LevelLabel, GameVersion,
                    ("Game_App", log.GetGameBuildType())]);
            log.TrackEventBattleEndAtBattleCustomBattle(rank, playMode, gameoverBase);
            log.TrackEventBattleEndPlus(rank, playMode, gameoverBase, isTeamMode);
        }

        /// <summary>The early battles and some later milestones each have an event of their own.</summary>
        public void TrackEventBattleEndAtBattleCustomBattle(string rank, string playMode, GameOverBase gameoverBase)
        {
            // Battles 50 and 60 pass and 51 does not; the number then becomes part of the event's
            // name.
            if (User.battle is not ((>= 1 and <= 50) or 60 or 70 or 80 or 90 or 100 or 200))
                return;

            // Past battle 15 the prediction is not asked for and its text stays empty, so the
            // result sent below then ends in an underscore.
            var willLeave = User.battle <= LastPredictedBattle
                ? RemoteConfigControl.Current.IsPlayerWillLeaveGameAtBattle15().ToString()
                : "";
            log.Send($"Battle_End_{User.battle}",
                [.. Outcome($"{rank}_{BattleTally.Form}_{willLeave}", playMode, gameoverBase), Level, GameVersion]);
        }

        public void TrackEventBattleEndPlus(string rank, string playMode, GameOverBase gameoverBase, bool isTeamMode)
        {
            // Host matches are not checked here; TrackEventBattleEnd turns them away before it
            // calls.
            if (!log.IsHaveUser() || LocalPlayer is not { } player)
                return;

            var score = player.scoreItem;
            // A missing source counts as 0, so the joined result keeps its four fields: a win with
            // chain 3, skill number 2 and level 14 reads "WIN_3_2_14".
            var winChain = GameController.Instance?.ui?.startBattleWinChain ?? 0;
            var skillNum = BotMatchingController.instance?.GetPlayerSkillNum() ?? 0;
            log.Send("Battle_End_Plus",
            [
                UserId, BattleNumber, ("Battle_mode", playMode), Today.As("Day_track_event"),
                ("Battle_end_result", $"{rank}_{winChain}_{skillNum}_{User.Level}"),
                ("Tank_info", GetMyTankInfo(player)), ("Skill_use", GetPlayerSkillInfo()),
                ("Kill_death", $"{score.Destroyed}_{score.Bedestroyed}"), ("Stone_streak", $"{score.GalaxyStone}_{log.countStreak}"),
                ("Skill_use_times", log.countSkillUseInMatch), ("Score", GetPlayerBattleEndScoreKill(score)), Segment, FirstPlayDay,
                Country,
                ("Player_damage", $"{score.dmgInfo?.dmgOut ?? 0}_{score.dmgInfo?.dmgIn ?? 0}"),
                Ally(1), Ally(2), Enemy(1), Enemy(2), Enemy(3), Enemy(4), Enemy(5),
                GameVersion, ("Trophies", WithGuildAndBoost(User.Score)),
            ]);
            // Must stay after the send, whose parameters read countStreak and countSkillUseInMatch
            // from the log.
            log.ClearMatchCounts();

            EventParameter Ally(int n) => ($"Ally_{n}", GetAllyTankPlayerInfo(n - 1, gameoverBase, isTeamMode));

            EventParameter Enemy(int n) => ($"Enemy_{n}", GetEnemyTankPlayerInfo(n, gameoverBase, isTeamMode));
        }
    }

    static string GetMyTankInfo(Player player)
    {
        var tank = player.childTankTypeForThisPlayer;
        return $"{tank.tankName}_{Figures('_', tank, tank.Level, player.startHp, player.startBulletdamage)}";
    }

    /// <summary>"name/damage/level" for each of the local tank's skills.</summary>
    static string GetPlayerSkillInfo()
    {
        // A used skill that the user does not own is dropped. One slash parts both fields and
        // skills, so two skills read "A/120/3/B/40/1". "Unknow" is sent when nothing is left,
        // which includes a missing player or damage record.
        var skills =
            from used in LocalPlayer?.scoreItem.dmgInfo?.skillArr ?? []
            let owned = GetPlayerSkill(used.id)
            where owned is not null
            select $"{GetSkillName(used.id)}/{used.dmgOut}/{owned.LevelSkill}";
        return string.Join('/', skills.DefaultIfEmpty("Unknow"));
    }

    static string GetSkillName(int skillId) =>
        ConfigGame.Current.skillInformations.ElementAtOrDefault(skillId)?.originalName ?? "";

    static Skill? GetPlayerSkill(int skillId) => User.OwnedSkill(skillId);

    /// <summary>
    /// Take 4 kills, 1 stone and 3 deaths: football counts the stone alone and gives 1, team
    /// deathmatch gives 4 + 5 = 9, and other modes take off the deaths for 6. Those other modes can
    /// go below zero.
    /// </summary>
    static int GetPlayerBattleEndScoreKill(ScoreItem scoreItem)
    {
        if (PlayedMode.IsTeamMode(isDeathmatch: false, isFootball: true))
            return scoreItem.GalaxyStone;

        var score = scoreItem.Destroyed + ScorePerStone * scoreItem.GalaxyStone;
        return PlayedMode.IsTeamMode(isDeathmatch: true, isFootball: false) ? score : score - scoreItem.Bedestroyed;
    }

    /// <summary>
    /// The bound is the enemy side's row count less one for the player: with three rows, places 0
    /// and 1 are looked up and place 2 is not applicable.
    /// </summary>
    static string GetAllyTankPlayerInfo(int playerIdPos, GameOverBase gameoverBase, bool isTeamMode) =>
        isTeamMode && playerIdPos < gameoverBase.GetOverItemArr(false).Length - 1
            ? GetTankPlayerInfo(playerIdPos, gameoverBase, isMyAlly: true)
            : AnalyticsLog.NotApplicable;

    /// <summary>
    /// Enemy_1 reads index 0 in a team match and index 1 in a solo one.
    /// </summary>
    static string GetEnemyTankPlayerInfo(int playerIdPos, GameOverBase gameoverBase, bool isTeamMode) =>
        GetTankPlayerInfo(isTeamMode ? playerIdPos - 1 : playerIdPos, gameoverBase, isMyAlly: false);

    /// <summary>The record at a place on one side of the result screen. The player is not among their own allies.</summary>
    static ScoreItem? GetPlayerScoreItem(int playerIdPos, GameOverBase? gameoverBase, bool isMyAlly)
    {
        if (gameoverBase is null || LocalPlayer is not { } player)
            return null;

        // Null rows stay in the enemy list, so a place still means a row; among allies they are
        // dropped along with the player's own record, and later allies move up.
        var scores = gameoverBase.GetOverItemArr(isMyAlly).Select(row => row?.item);
        if (isMyAlly)
            scores = scores.Where(score => score is not null && score.playerID != player.scoreItem.playerID);

        return scores.ElementAtOrDefault(playerIdPos);
    }

    /// <summary>One tank's figures and its whole match, as one text.</summary>
    static string GetTankPlayerInfo(int playerIdPos, GameOverBase? gameoverBase, bool isMyAlly)
    {
        if (GetPlayerScoreItem(playerIdPos, gameoverBase, isMyAlly) is not { } score || string.IsNullOrEmpty(score.playerID))
            return AnalyticsLog.NotApplicable;

        // The record outlives its tank: a known player whose object is gone reads "Exit", unlike a
        // place that nobody held.
        if (score.owner.IfExists()?.Find<IPlayer>() is not { } player)
            return "Exit";

        var tank = ChildTankType.GetChildTankType(score.tankId);
        var damage = score.dmgInfo ?? new AnalyticsLog.DamageInfo([]);
        // Nine fields come before the skills and each skill adds two, so "Bot" or "Player" is
        // field 10 without skills and field 14 with two.
        object[] pieces =
        [
            tank.tankID,
            Figures('/', tank, player.GetTankPlayerLevel(), player.GetTankPlayerStartHp(), player.GetTankPlayerStartDmg()),
            GetPlayerBattleEndScoreKill(score), damage.dmgOut, damage.dmgIn,
            .. damage.skillArr.Select(skill => $"S{skill.id}/{skill.dmgOut}"),
            score.IsBot ? "Bot" : "Player", score.Destroyed, score.Bedestroyed,
        ];
        return string.Join('/', pieces);
    }

    static string Figures(char separator, ChildTankType tank, int level, int health, int damage) => string.Join(
        separator, level, ChildTankType.GetTankSpeed(tank, level), health, damage,
        ChildTankType.GetBulletDamage(tank, 1, isShow: true, damage));

    /// <summary>
    /// Copies the screen's track figures as they stand at the call, so they have to be set before
    /// it.
    /// </summary>
    static EventParameter[] Outcome(string result, string playMode, GameOverBase screen)
    {
        // Without a bonus offer on the screen the kind is none and the value 0; the button colour
        // is still appended.
        var adBonus = screen.Object.FindBelow<BonusMoreInBattleEnd>();
        return
        [
            UserId, BattleNumber, ("Battle_mode", playMode), ("Battle_end_result", result), Today.As("Day_track_event"),
            ShortTime.As("Time_track_event"), Country, ("Device_ram", $"{Device.MemoryMegabytes}"),
            ("Coins", User.coin), ("Gems", User.gem), ("Trophies", User.Score), FirstPlayDay, ("Exp", User.EXP),
            ("Kill", User.destroy),
            ("Tank_name", ChildTankType.GetChildTankTypeByTankID(SkinInUse.Current?.skinID)?.tankName),
            ("Coin_battle_reward", screen.trackCoin), ("Exp_battle_reward", screen.trackExp),
            ("Trophie_battle_reward", screen.trackTrophies), ("Chest_key_battle_reward", screen.trackChestKey),
            ("Box_battle_reward", screen.trackBoxName),
            ("Reward_ads_type", $"{adBonus?.GetCurrentBonusType() ?? BonusMoreInBattleEnd.BonusKind.none}_{AnalyticsLog.AdsButtonColor}"),
            ("Reward_ads_value", adBonus?.GetCurrentBonusValue() ?? 0),
        ];
    }
}

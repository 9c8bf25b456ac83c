namespace Durnax.Game.Match.Arena;

/// <summary>
/// What the match tells the app analytics: the match that starts, and over the bus its hits, streaks, skills and the
/// tutorial's first kill.
/// </summary>
public static class MatchAnalytics
{
    extension(AnalyticsLog log)
    {
        /// <summary>Counts what the match tells, in every match from now on.</summary>
        public void ListenToMatches()
        {
            VarnObserver.RegisterListener(MatchEvent.Hit, hit => log.BookHit((TankHit)hit!));
            VarnObserver.RegisterListener(MatchEvent.BotShotByPlayer, damage => log.CountDamage((int)damage!));
            VarnObserver.RegisterListener(MatchEvent.StreakEnded, _ => log.CountStreak());
            VarnObserver.RegisterListener(MatchEvent.SkillUsed, slot => log.CountSkillUse((int?)slot));
            VarnObserver.RegisterListener(MatchEvent.BotKilledByPlayer, clock => log.NoteTutorialKill((string?)clock));
        }

        /// <summary>Books a hit to both tanks, or to neither when either record is gone, as when the shooter has left.</summary>
        public void UpdateDamage(int damage, int skillId, ScoreItem? senderScoreItem, ScoreItem? ownerScoreItem)
        {
            if (senderScoreItem?.dmgInfo is not { } sender || ownerScoreItem?.dmgInfo is not { } owner)
                return;

            owner.UpdateDamageIn(damage);
            sender.UpdateDamageOut(damage, skillId);
        }

        /// <summary>Counts a started match. Bot battles and the tutorial count nowhere.</summary>
        public void SetCountBattle(RoomMode roomMode)
        {
            if (roomMode == RoomMode.RANDOM_SOLO_1VSALL)
                AnalyticsLog.CountSoloDeathmatch();
            else if (roomMode == RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2)
                AnalyticsLog.CountTeamDeathmatch();
            else if (roomMode == RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2)
                AnalyticsLog.CountTeamFootball();
            else if (PlayedMode.IsHostMode(roomMode))
                AnalyticsLog.CountLobbyBattle();
        }

        void BookHit(TankHit hit) => log.UpdateDamage(hit.Damage, hit.Skill, hit.Attacker, hit.Victim);

        void NoteTutorialKill(string? clock)
        {
            if (Net.Room?.Mode == RoomMode.TUTORIAL)
                log.NoteFirstKill(clock);
        }
    }
}

/*
 * Decides how the player gets into a random match, and computes the score that describes their
 * strength. JoinRandomRoom first settles whether to stay with bots, then filters the known
 * listings through TakesStrangers and draws one of those left, or makes a room when none will do.
 * The requested arena counts only for a room made here, since a joined room keeps its own.
 */
using static Durnax.Game.Rooms.RoomConnection;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

public sealed partial class MenuRoomLayer
{
    const int LosingStreak = -3;
    const float ChanceOfBotsOnLosingStreak = 0.5f;

    /// <summary>The player's strength in one number, published with the player and with solo rooms.</summary>
    public static long GetMyScore()
    {
        var weights = ConfigGame.Current;
        return Account.Score * weights.trophiesDelta
            + Account.EXP * weights.EXPDelta
            + BattleTally.Form * weights.WinTop1Delta
            + (TankInUse?.Level ?? 0) * weights.TankLevelDelta
            + LevelOfSkillIn(PrefsKeys.skill1) * weights.skill1LVDelta
            + LevelOfSkillIn(PrefsKeys.skill2) * weights.skill2LVDelta
            + LevelOfSkillIn(PrefsKeys.skill3) * weights.skill3LVDelta;

        // An empty skill slot counts as level 1, whereas having no tank counts as level 0.
        static int LevelOfSkillIn(string slot) => Account.OwnedSkill(Prefs.GetInt(slot))?.LevelSkill ?? 1;
    }

    public void JoinRandomSoloRoom(int mapID) => JoinRandomRoom(RoomMode.RANDOM_SOLO_1VSALL, mapID);

    public void JoinRandomDeathmatchTeamRoom(int mapID) => JoinRandomRoom(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, mapID);

    public void JoinRandomGalaxyStoneCaptureTeamRoom(int mapID) =>
        JoinRandomRoom(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, mapID);

    // With no balancing there is no form to read, and a player of no form meets bots.
    public bool HasEnoughBotBattleCondition() => IRoomsBalancing.Found?.IsBattleWithBot(Account.battle) ?? true;

    /// <summary>
    /// A listing without a closed flag fails the "is false" test, so it is refused like a closed
    /// one.
    /// </summary>
    static bool TakesStrangers(RoomListing listing, RoomMode mode) =>
        RoomNames.KindOf(listing.Name).Equals(nameof(TypeOfRoom.RANDOM), StringComparison.OrdinalIgnoreCase)
        && listing.Properties[RoomKeys.Closed] is false
        && listing.Properties.Has(RoomKeys.Mode)
        && listing.Mode == mode
        && listing.Mode.PlaysOn(listing.MapId)
        && listing.HasFreePlace;

    void JoinRandomRoom(RoomMode mode, int mapID)
    {
        // One reason is enough. A form of -3 or lower gives an even chance of bots, while -2 gives
        // none, and the chance is drawn only when the first test has failed.
        var staysWithBots = HasEnoughBotBattleCondition()
            || (BattleTally.Form <= LosingStreak && Rng.Chance(ChanceOfBotsOnLosingStreak))
            || !BackendSession.Instance.IsStabilityNetwork;
        var candidates = Net.Listings.Where(listing => TakesStrangers(listing, mode)).ToList();

        // Staying with bots makes a closed room, which TakesStrangers hides from other players; a
        // mere lack of candidates makes an open one that they can find.
        if (staysWithBots || candidates.Count == 0)
            CreateRandomRoom(mode, mapID, isCloseRoom: staysWithBots);
        else
            Join(TypeOfRoom.RANDOM, Rng.Pick(candidates).Name);
    }
}

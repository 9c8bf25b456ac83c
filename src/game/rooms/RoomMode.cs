namespace Durnax.Game.Rooms;

/// <summary>The groups that the modes fall into.</summary>
public static class RoomModes
{
    extension(RoomMode mode)
    {
        /// <summary>Every tank is its own team.</summary>
        public bool IsSolo => mode is RoomMode.RANDOM_SOLO_1VSALL or RoomMode.RANDOM_SOLO_1VSBOT or RoomMode.HOST_SOLO_1VSALL;

        public bool IsDeathmatch => mode is RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 or RoomMode.HOST_TEAM_DEATHMATCH_T1VST2;

        public bool IsStoneCapture =>
            mode is RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2 or RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2;

        /// <summary>Deathmatch or stone capture; the tutorial is neither.</summary>
        public bool IsTeam => mode.IsDeathmatch || mode.IsStoneCapture;

        /// <summary>Team 0 plays team 1, as also in the tutorial.</summary>
        public bool HasTwoSides => mode.IsTeam || mode == RoomMode.TUTORIAL;

        public bool IsHosted => mode is >= RoomMode.HOST_SOLO_1VSALL and <= RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2;

        public bool IsRandom => mode <= RoomMode.RANDOM_SOLO_1VSBOT;

        /// <summary>Another client chooses a room's mode, so it may be one that has no name.</summary>
        public string Title => Enum.IsDefined(mode) ? LocalizationText.GetText(mode.ToString()) : "";

        public string Picture => mode.IsStoneCapture ? "modes/stone" : mode.IsDeathmatch ? "modes/deathmatch" : "modes/solo";

        public string BattleScene(int mapID) =>
            (mode.IsStoneCapture ? SceneNames.TeamGalaxyStone
            : mode.IsDeathmatch ? SceneNames.TeamDeathMatch
            : SceneNames.Solo) + mapID;
    }
}

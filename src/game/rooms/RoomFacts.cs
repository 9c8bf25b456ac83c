namespace Durnax.Game.Rooms;

/// <summary>The game's room and player properties, each read as the type that it is written in.</summary>
public static class RoomFacts
{
    extension(Room room)
    {
        public RoomMode Mode => (RoomMode)room.Properties.Get<byte>(RoomKeys.Mode);
        public byte MapId => room.Properties.Get<byte>(RoomKeys.Map);

        public bool IsPlayable => room.Mode.PlaysOn(room.MapId);

        /// <summary>The number that players see and type.</summary>
        public string Id => RoomNames.IdOf(room.Name);

        public string Title => room.Properties.GetText(RoomKeys.Name);
        public string Password => room.Properties.GetText(RoomKeys.Password);
        public string PartyId => room.Properties.GetText(PrefsKeys.teamId);

        public short ScoreOf(int team) => room.Properties.Get<short>(RoomKeys.TeamScore + team);

        /// <summary>The players that the master has put into a team; bots are not counted.</summary>
        public int PlayersIn(int team) => room.Members.Count(member => member.IsAssigned && member.Team == team);
    }

    extension(RoomMode mode)
    {
        /// <summary>How long a match of the mode runs, by the balance: the solo's length or the teams'.</summary>
        public int MatchSeconds => mode.IsSolo ? ConfigGame.Current.timeOneMatch : ConfigGame.Current.timeOneMatchTeam;

        /// <summary>
        /// Whether this game has the mode's battle on the arena. A room's maker writes both, so another game's room may name
        /// a mode or an arena that this one does not know.
        /// </summary>
        public bool PlaysOn(int mapID) => Enum.IsDefined(mode) && mapID is >= 1 and <= ArenaPlan.Galaxies;
    }

    extension(RoomListing listing)
    {
        public RoomMode Mode => (RoomMode)listing.Properties.Get<byte>(RoomKeys.Mode);
        public byte MapId => listing.Properties.Get<byte>(RoomKeys.Map);
        public string Id => RoomNames.IdOf(listing.Name);
        public string Title => listing.Properties.GetText(RoomKeys.Name);
        public bool IsClosed => listing.Properties.Get<bool>(RoomKeys.Closed);

        /// <summary>Bots take places too.</summary>
        public bool HasFreePlace =>
            listing.MemberCount + BotList(listing.Properties.GetText(RoomKeys.BotIds)).Length < listing.MaxMembers;
    }

    extension(RoomMember member)
    {
        /// <summary>The master has given the player a user id, a team and a spawn slot.</summary>
        public bool IsAssigned => member.Properties.Has(PrefsKeys.isSetValue);

        public byte IDUser => member.Properties.Get<byte>(PrefsKeys.tankIDUser);
        public byte Team => member.Properties.Get<byte>(PrefsKeys.tankIDTeam);
        public byte SpawnSlot => member.Properties.Get<byte>(PrefsKeys.posRespawn);
        public byte TankLevel => member.Properties.Get<byte>(PrefsKeys.tankLV);
        public short Kills => member.Properties.Get<short>(PrefsKeys.tankKill);
        public short Deaths => member.Properties.Get<short>(PrefsKeys.tankDead);
    }

    /// <summary>The numbers of "IDAI", "IDPosAI" or "IDTeamAI", one for each bot; -1 for a piece that is none.</summary>
    public static int[] BotList(string text) =>
        [.. text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(piece => VarnTools.ParseNumber(piece, -1))];
}

/// <summary>A room's name is its kind, a bar and four digits: "HOST|0042".</summary>
public static class RoomNames
{
    const int Numbers = 9999;

    public static string Draw(RoomConnection.TypeOfRoom kind) => Of(kind, $"{Rng.Range(0, Numbers):0000}");

    public static string Of(RoomConnection.TypeOfRoom kind, string id) => $"{kind}|{id}";

    public static string KindOf(string name) => name.Split('|')[0];

    public static string IdOf(string name) => name.Split('|').ElementAtOrDefault(1) ?? "";
}

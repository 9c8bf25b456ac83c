namespace Durnax.Game.Guild;

// The guild's quest board: what the player chooses, what matches add, and the tickets that finished quests pay.
public sealed partial class GuildService
{
    public const int MostQuestsSelected = 2;
    const int NoTime = -1;

    // The board's slots by kind: four of tanks, two of families, three of wins, then the skills.
    const int LastTankSlot = 3;
    const int LastFamilySlot = 5;
    const int FirstWinSlot = 6;
    const int LastWinSlot = 8;

    /// <summary>The skills that a skills quest asks for one of, by its number.</summary>
    static readonly Dictionary<int, int[]> SkillsOfQuest = new()
    {
        [1] = [SkillIds.ReaperSaliva, SkillIds.IceBall],
        [2] = [SkillIds.Grapeshot, SkillIds.TimerBomb, SkillIds.SuperRocket, SkillIds.FlameThrower],
        [3] = [SkillIds.Invisible],
        [4] = [SkillIds.Grapeshot, SkillIds.TimerBomb, SkillIds.ReaperSaliva],
        [5] = [SkillIds.Shield, SkillIds.Invisible, SkillIds.MirrorShield],
    };

    /// <summary>By the digit that a tank's id begins with.</summary>
    static readonly IReadOnlyList<string> Families = ["Capital Guardians", "Reepli", "Tukiko", "Milin", "Dubatu", "Yokoso"];

    public bool isAskedQuest { get; private set; }

    /// <summary>The player's chosen quests of the current board.</summary>
    public List<QuestGuild> listQuest { get; private set; } = [];

    public HistoryBoardQuest? historyBoardQuest { get; private set; }

    /// <summary>The player's quest trophies as the guild's member list has them.</summary>
    public int GetMineTrophyQuest() => listPlayerInGuild.Find(member => member.UserId == Me)?.totalTrophyQuest ?? 0;

    public string? GetIdTankOfQuest(string idQuest) => TargetOf(idQuest, guildConfigData?.questTankMaster);

    public string? GetTypeTankOfQuest(string idQuest) => TargetOf(idQuest, guildConfigData?.questKillEmAll);

    /// <summary>A quest's number is its place in the table, from 1.</summary>
    static string? TargetOf(string idQuest, string[]? table) =>
        GuildQuestId.Parse(idQuest) is { } quest ? table?.ElementAtOrDefault(quest.Number - 1) : null;

    /// <summary>At match start, fills the player's choice up to two quests that this match can bring on.</summary>
    public void AutoSelectQuest()
    {
        if (playerGuild?.boardQuest is not { } board || BackendSession.Found is null)
            return;

        // The choice asked for; the player's own stays as the server last answered until it answers again.
        var chosen = User.listQuestSelected.ToList();
        if (chosen.Count >= MostQuestsSelected || board.timeLeft == NoTime || board.isCompleted)
            return;

        for (var missing = MostQuestsSelected - chosen.Count; missing > 0; missing--)
        {
            if (GetQuest(chosen) is { Length: > 0 } id)
                chosen.Add(id);
        }

        PushListQuestAutoSelect(chosen);
    }

    /// <summary>
    /// The quest to choose next, never one already chosen: the first that the tank, its family or the equipped skills
    /// suit, else a quest of wins that the match's mode suits, else the last quest of wins that could be chosen.
    /// </summary>
    public string GetQuest() => GetQuest(User.listQuestSelected);

    string GetQuest(IReadOnlyCollection<string> chosen)
    {
        var step = "a";
        try
        {
            if (playerGuild?.boardQuest is not { listQuest: { } quests } board)
                return "";

            var tank = SkinInUse.Current?.skinID is { Length: >= 2 } skin ? skin[..2] : "";
            step = "b";
            bool IsEligible(QuestGuild? quest) =>
                quest is { isCompleted: false } && !chosen.Contains(quest.id) && quest.currentProgress < quest.maxProgress;

            var fallback = "";
            step = "c";
            for (var slot = 0; slot < quests.Count && !board.isCompleted; slot++)
            {
                var quest = quests[slot];
                // A quest of another tank, family or skill set is never taken: this battle could not advance it.
                if (!IsEligible(quest))
                    continue;

                step = "c1";
                var isChosen = slot switch
                {
                    <= LastTankSlot => GetIdTankOfQuest(quest.id) == tank,
                    <= LastFamilySlot => GetTankType(tank) == GetTypeTankOfQuest(quest.id),
                    <= LastWinSlot => false,
                    _ => IsSuitedBySkills(quest.id, ref step),
                };
                if (isChosen)
                    return quest.id;
            }

            step = "d";
            for (var slot = FirstWinSlot; slot <= LastWinSlot; slot++)
            {
                var quest = quests[slot];
                if (!IsEligible(quest))
                    continue;

                fallback = quest.id;
                step = "d1";
                var number = NumberOf(quest.id);
                var mode = Session.currentTicketModeName;
                if ((number == 3 && mode == PlayModes.TeamStoneCapture) || (number == 4 && mode == PlayModes.SoloDeathMatch))
                    return quest.id;
            }

            return fallback;
        }
        catch (ArgumentException failure)
        {
            BugTracking.SendBug("GuildGameSparks_GetQuest", $"{failure.Message} at check point {step}");
            return "";
        }
    }

    /// <summary>Chosen quests that the game picked itself; the answer holds what the server kept.</summary>
    public void PushListQuestAutoSelect(List<string> list) =>
        Send(GuildQuestCodes.SelectedGuildQuest, new QuestSelection(list.ToList(), Save: true).ToScriptData(), OnError.Log,
            ServerCopy.TakeQuests);

    /// <summary>
    /// The player chose or dropped a quest: the list asked for goes out, and the screens show the one that the server
    /// keeps, which may refuse a quest that is finished or one too many.
    /// </summary>
    public void PushListQuestSelected(List<string> list) =>
        SendAndWait(GuildQuestCodes.SelectedGuildQuest, new QuestSelection(list.ToList(), Save: true).ToScriptData(), OnError.Log,
            answer =>
            {
                ServerCopy.TakeQuests(answer);
                Popups?.guildTankMaster.ReloadDataBoard();
                Popups?.guildQuestTab.LoadQuestData();
            });

    /// <summary>Reads the player's chosen quests, once the guild's information has come.</summary>
    public void LoadListQuestSelected() =>
        Send(GuildQuestCodes.SelectedGuildQuest, new QuestSelection([], Save: false).ToScriptData(), OnError.Log, answer =>
        {
            listQuest = [];
            ServerCopy.TakeQuests(answer);
            if (Popups is not null)
                ShowLoading(false);
        });

    public bool CheckQuestSelected(QuestGuild quest) => User.listQuestSelected.Contains(quest.id);

    /// <summary>A match's progress on one chosen quest; only a quest that it finished comes back.</summary>
    public void UpdateQuestInfo(string idQuest, int amount) =>
        Send(GuildQuestCodes.UpdateQuestGuild, new QuestProgress(idQuest, amount).ToScriptData(), OnError.Log, answer =>
        {
            if (answer.Read<QuestAnswer>().IsCompleted != true)
                return;

            ServerCopy.TakeBoardQuest(answer.Read<QuestAnswer>());
            ServerCopy.TakeQuests(answer);
        });

    /// <summary>Claims a finished quest's tickets; below its target the player is reminded instead.</summary>
    public void RewardQuest(QuestGuild quest)
    {
        if (quest.currentProgress < quest.maxProgress)
        {
            if (Popups?.guildMessage is { } message)
            {
                message.Reset();
                message.SetupMessage(LocalizationText.GetText("reminder"), LocalizationText.GetText("questProgressNotEnough"),
                    LocalizationText.GetText("ok"));
                message.btnOK.Clicked.Set(message.Hide);
            }

            return;
        }

        var board = playerGuild?.boardQuest;
        var attributes = new QuestRewardClaim(quest.id, board?.id ?? "").ToScriptData();
        SendAndWait(GuildQuestCodes.QuestGuildReward, attributes, OnError.Log, answer =>
        {
            // A refused claim pays nothing: the server has not given the tickets.
            if (!GuildVerdict.IsDone(answer))
                return;

            ServerCopy.TakeTickets(answer);
            if (playerGuild is { } guild)
                Analytics.TrackEventClaimTickets(guild, "Individual Quest", quest.ticketReward, quest.type);
            // The quest comes back claimed; the board shows it so only from the answer.
            var claimed = ServerCopy.TakeBoardQuest(answer.Read<QuestAnswer>()) ?? quest;
            ServerCopy.TakeQuests(answer);
            TrackGuildEvent.TrackGuildClaimTicketQuest(board?.boardId ?? 0, quest.type);
            if (Popups is { } popups)
            {
                popups.guildQuestInfo.LoadDataQuest(claimed);
                popups.guildQuestTab.LoadQuestData();
            }
        });
    }

    /// <summary>Claims the board: its bonus once every quest is finished; an ended board is put away by it too.</summary>
    public void PushCompletedBoard()
    {
        if (playerGuild?.boardQuest is not { } board)
            return;

        SendAndWait(GuildQuestCodes.ClaimQuestGuild, new BoardClaim(board.id).ToScriptData(), OnError.Log, answer =>
        {
            if (!GuildVerdict.IsDone(answer))
                return;

            board.isCompleted = true;
            if (CheckBoardHasDone(board.listQuest))
            {
                var bonus = Config.bonusTicket.ElementAtOrDefault(board.boardId - 1);
                ServerCopy.TakeTickets(answer);
                if (playerGuild is { } guild)
                    Analytics.TrackEventClaimTickets(guild, "Completing Bonus", bonus, "Completing Bonus");
                TrackGuildEvent.TrackGuildCompleteBoard(board.boardId);
            }

            Popups?.guildQuestTab.OnSetupWhenEnable();
        });
    }

    /// <summary>The boards that the guild has finished, as the quest tab's answer brings them.</summary>
    public void TakeBoardHistory(List<BoardQuest> boards) => historyBoardQuest = new HistoryBoardQuest { listBoardQuest = boards };

    /// <summary>The joined guild's screen shows afresh, so the reminder to choose quests may come once more.</summary>
    public void RemindOfQuestsAgain() => isAskedQuest = false;

    public static bool CheckBoardHasDone(List<QuestGuild> quests) => quests.TrueForAll(quest => quest.isCompleted);

    /// <summary>False while a finished quest holds a reward of the player's that is not claimed.</summary>
    public bool CheckBoardNotComplete(List<QuestGuild> quests) =>
        !quests.Exists(quest => quest.isCompleted && quest.listPlayer.Exists(row => row.id == Me && !row.isClaimed));

    /// <summary>The player holds a claimed reward in every quest of the board.</summary>
    public bool CheckAllBoardQuest()
    {
        if (playerGuild is null)
            return true;
        if (playerGuild.boardQuest is not { } board)
            return false;

        foreach (var quest in board.listQuest)
        {
            var mine = quest.listPlayer.Where(row => row.id == Me).ToList();
            if (mine.Count == 0 || mine.Exists(row => !row.isClaimed))
                return false;
        }

        return true;
    }

    public bool CheckHistoryBoardOrNot(string id) => historyBoardQuest?.listBoardQuest.Exists(board => board.id == id) == true;

    /// <summary>What the quest asks for, in the player's language, its nouns in the form that its target asks of them.</summary>
    public string GetNameQuest(QuestGuild quest)
    {
        var target = Measures.Grouped(quest.maxProgress);
        switch (quest.type)
        {
            case QuestKinds.TankMaster:
                var tank = ConfigGame.Current.FindTank(quest.idTankRequire)?.tankName ?? quest.idTankRequire;
                return LocalizationText.GetText("questTankMasterDes").Replace(TextMarkers.Number, target).Replace("#TANKNAME", tank);
            case QuestKinds.KillEmAll:
                return LocalizationText.GetCountText("questKillEmallDes", quest.maxProgress).Replace(TextMarkers.Number, target)
                    .Replace(TextMarkers.Name, FamilyShown(quest.idTankRequire));
            case QuestKinds.SkillfulRaider:
                var text = quest.position switch
                {
                    0 => LocalizationText.GetCountText("questSkillfulLessDeath", quest.maxProgress).Replace("#NUMBER1", "3"),
                    1 => LocalizationText.GetCountText("questSkillfulLessDmg", quest.maxProgress).Replace("#NUMBER1", Measures.Grouped(10_000)),
                    2 => LocalizationText.GetCountText("questSkillfulWinFootball", quest.maxProgress),
                    _ => LocalizationText.GetCountText("questSkillfulWinSolo", quest.maxProgress),
                };
                return text.Replace(TextMarkers.Number, target);
            case QuestKinds.WeaponMaster:
                var (key, skills) = quest.position switch
                {
                    0 => ("questWeapon", new[] { SkillIds.IceBall, SkillIds.ReaperSaliva }),
                    1 => ("questWeaponAttackSkill",
                        [SkillIds.Grapeshot, SkillIds.TimerBomb, SkillIds.SuperRocket, SkillIds.FlameThrower, SkillIds.Lazer]),
                    2 => ("questWeaponInvisible", [SkillIds.Invisible]),
                    3 => ("questWeaponSet", [SkillIds.Grapeshot, SkillIds.ReaperSaliva, SkillIds.TimerBomb]),
                    _ => ("questWeaponSet", [SkillIds.Shield, SkillIds.MirrorShield, SkillIds.Invisible]),
                };
                var names = skills.Select(skill => ConfigGame.Current.skillInformations.ElementAtOrDefault(skill)?.skillName ?? "");
                return LocalizationText.GetCountText(key, quest.maxProgress).Replace(TextMarkers.Number, target).Replace("#SKILLNAME", string.Join(" / ", names));
            default:
                return "";
        }
    }

    /// <summary>
    /// A family as the garage names it: by its first tank. The quests keep the family's inner name, which no screen shows.
    /// </summary>
    public static string FamilyShown(string family)
    {
        var digit = Families.ToList().IndexOf(family);
        return digit < 0
            ? family
            : ConfigGame.Current.Tanks.FirstOrDefault(tank => tank.tankID.StartsWith((char)('0' + digit)))?.tankName ?? family;
    }

    /// <summary>The family of a tank, by the digit that its id begins with.</summary>
    public string GetTankType(string idTank) =>
        idTank is [var digit, ..] ? Families.ElementAtOrDefault(digit - '0') ?? "" : "";

    public int GetTotalTrophyQuest() => listPlayerInGuild.Sum(member => member.totalTrophyQuest);

    /// <summary>
    /// Asked before the menu changes page: a player who has chosen no quest is reminded once, on the guild's screen.
    /// True holds the change back.
    /// </summary>
    public bool CheckTabOpened(int id)
    {
        if (isAskedQuest || Popups is not { } popups || !popups.guildJoinedPopup.Active)
            return false;

        if (isLeaving)
        {
            isLeaving = false;
            return false;
        }

        var onOtherTab = popups.guildJoined.guildTabPopup.Active || popups.guildShopTab.Active || popups.guildGloryTab.Active;
        if (User.listQuestSelected.Count > 0 || !onOtherTab)
            return false;

        var message = popups.guildMessage;
        message.Reset();
        message.SetupMessage(LocalizationText.GetText("confirmation"), LocalizationText.GetText("questRemindChoose"),
            LocalizationText.GetText("yes"), LocalizationText.GetText("no"));
        message.btnOK.Clicked.Set(() =>
        {
            popups.guildJoined.LoadTab(PopupJoinedGuild.QuestTab);
            message.Hide();
        });
        message.btnCancel.Clicked.Set(() =>
        {
            isAskedQuest = true;
            MenuPages.Open((MenuPage)id);
            message.Hide();
        });
        return true;
    }

    /// <summary>The quest's number within its kind, or none for a text that is no quest's id.</summary>
    static int? NumberOf(string idQuest) => GuildQuestId.Parse(idQuest)?.Number;

    /// <summary>True when one of the three equipped skills is one that the quest asks for.</summary>
    static bool IsSuitedBySkills(string idQuest, ref string step)
    {
        step = "c2";
        if (NumberOf(idQuest) is not { } number || !SkillsOfQuest.TryGetValue(number, out var wanted))
            return false;

        int[] equipped = [Prefs.GetInt(PrefsKeys.skill1, 0), Prefs.GetInt(PrefsKeys.skill2, 1), Prefs.GetInt(PrefsKeys.skill3, 2)];
        return equipped.Any(wanted.Contains);
    }
}


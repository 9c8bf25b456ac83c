using Durnax.Rules;

namespace Durnax.Game.PlayerData;

// What the backend would send, built from the packaged tables and handed to the same receivers.
public sealed partial class LocalDataInteractive
{
    const long RotationTime = ArenaRules.RotationMilliseconds;
    const long PromotionTime = 12 * TimeSpan.MillisecondsPerHour;
    const long PremiumVipTime = 3 * TimeSpan.MillisecondsPerDay;
    const int PremiumGems = 70;

    public void GetTicketData()
    {
        TakeTickets([.. Table(ContentTables.Tickets).Read<TicketTableAnswer>().Table ?? []]);
        TakeTicketStocks(PlayModes.All.ToDictionary(mode => mode, FullStock));
    }

    /// <summary>
    /// The arenas of the server's rotation, on the device's clock, so that the account that the guest becomes plays on
    /// in the same arenas with the same time left.
    /// </summary>
    public void GetArenaModeInfo()
    {
        var rotation = ArenaRules.RotationAt(session.currentMilitime - UtcOffset);
        var ends = ArenaRules.EndOf(rotation) + UtcOffset;
        ServerCopy.TakeArenaModes(
        [
            Offer(isSolo: true, PlayModes.SoloDeathMatch),
            Offer(isSolo: true, PlayModes.SoloSurvival),
            Offer(isSolo: false, PlayModes.TeamDeathMatch),
            Offer(isSolo: false, PlayModes.TeamStoneCapture),
        ]);

        ArenaChooseMode Offer(bool isSolo, string mode) =>
            new() { arenaId = ArenaRules.ArenaOf(isSolo, rotation), arenaMode = mode, expireTime = ends };
    }

    public void GetPromotionInfo() => PromotionController.TakePacks(
        new(PromotionAnswer.Welcome, $"{session.currentMilitime + PromotionTime}", Chests: PromotionAnswer.ChestsIn(Table(ContentTables.NewPlayerPromotion))));

    public void GetQuestInfo(Action<string>? callBack) =>
        callBack?.Invoke(Table(ContentTables.Quests).With(StoredQuestProgress()).Json);

    public void GetPremiumReward(SpecialVersionController.PremiumGiftInfo premiumGiftData, Action<LogEventResponse>? callBack)
    {
        var (coins, gems) = (Math.Max(0, premiumGiftData.coin), Math.Max(PremiumGems, premiumGiftData.gem));
        var tanks = new OwnedTankList(new Dictionary<string, OwnedTank>
        {
            [TankIds.LawWhisper] = Tank(2),
            [TankIds.Scorpunk] = Tank(1),
            [TankIds.BadDoctor] = Tank(1),
            [TankIds.SkullKing] = Tank(1),
            [TankIds.Silverback] = Tank(1),
        });
        var gift = new PremiumGiftAnswer(
            new(RefusalCode.Done),
            tanks,
            new PremiumGiftItems([1, 2, 3, 5], $"10|{session.currentMilitime + PremiumVipTime}"),
            coins,
            gems,
            new(Sums.Add(User.coin, coins), Sums.Add(User.gem, gems)));
        callBack?.Invoke(new(new() { [Wire.ScriptData] = gift.ToScriptData() }));
        Tell(DataEvent.walletChanged);

        // The gift is marked as received for good, so it must not wait for a later save.
        SaveData();

        static OwnedTank Tank(int level) => new("0", level);
    }

    public void SetPlayerSegment(string segmentType, string segmentValue) => ApplySegment(segmentValue);

    public void SetRating(int count) => ServerCopy.TakeRating(count);

    public void SendAchievementInfo(int killvar, int coinVar, int stoneVar, int is1St, int survival)
    {
        if (!TutorialState.IsOn)
            GuestAchievements.Add(new(Kills: killvar, Coins: coinVar, Stones: stoneVar, FirstPlace: is1St, Survived: survival));
    }

    public void ChangeTutorial(int numTut)
    {
        if (session.IsTutorial())
            LoginStarter.Instance.ChangeTutorial();
    }

    /// <summary>A play mode's stock as the server hands out a fresh one: every ticket of its side full.</summary>
    ModeTickets FullStock(string mode)
    {
        var isSolo = TicketSystem.GetTicketType(mode) == Ticket.Solo;
        List<TicketLeft> tickets =
        [
            .. User.ticketItem
                .Where(ticket => (ticket.mode == Ticket.Solo) == isSolo)
                .Select(ticket => new TicketLeft(ticket.id, ticket.maxTicket)),
        ];
        return new(session.currentMilitime + RotationTime, ArenaId: null, isSolo ? tickets : [], isSolo ? [] : tickets);
    }
}

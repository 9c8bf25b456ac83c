/*
 * Runs the betting event from loading to payout. StartUp waits for the account, reads the fixture
 * feed into worldCupInfo, then starts GetAllFlag and GetPlayerBetInfo; the answer to the second
 * fills playerBetInfo and calls MatchesInit, which prunes, labels and sorts the matches and shows
 * the open button. The panel reads this shared state through instance and sends stakes and claims
 * through BetAction and GetBetReward. Both change gems and playerBetInfo only from a successful
 * server answer, and only then run the caller's callback.
 */
using System.Globalization;

namespace Durnax.Game.Quests.Events;

/// <summary>
/// The betting event: once the player is loaded it fetches the fixtures, the flags and the player's bets, prepares the
/// matches that can still be bet on or claimed, and places bets and claims prizes. The server decides both.
/// </summary>
public sealed class WorldCupController : Behaviour
{
    const int FlagSize = 128;
    const string BetSource = "Bet_worldcup";
    const string RewardSource = "Bet_reward";
    const string NoDetail = "None";
    const string FlagFolder = "flags/";

    public WorldCupPanel? worldCupPanel { get; private set; }

    /// <summary>The packaged rate table.</summary>
    public string worldCupBetData { get; } = Assets.Text($"tables/{ContentTables.WorldCupBets}.json");

    /// <summary>
    /// Null until StartUp has parsed the feed, and it stays null for a guest or when the feed is
    /// missing, empty or malformed; readers must allow for that.
    /// </summary>
    public WorldCupInfo? worldCupInfo { get; private set; }

    /// <summary>Hidden until the match list is ready.</summary>
    public Widget? worldCupOpenButton { get; private set; }

    /// <summary>The menu's start page has made the button that opens the event.</summary>
    public void UseOpenButton(Widget button) => worldCupOpenButton = button;

    public PlayerBetInfo playerBetInfo { get; private set; } = new();

    public static WorldCupController? instance => Singles.Find<WorldCupController>();

    static BackendSession? Session => BackendSession.Found;

    static ApplicationUser User => BackendSession.Instance.applicationUser;

    string FeedAddress =>
        RemoteConfigControl.Current.Record<EventAddresses>(SettingKeys.WorldCup).feed;

    /// <summary>
    /// MatchesInit, which shows the open button, runs only at the end of a good answer, so on an
    /// error or an answer without matches the button stays as StartUp left it: hidden.
    /// </summary>
    public void GetPlayerBetInfo() => Outside.Backend.Send(EventCodes.GetWorldCupBetData, [], answer =>
    {
        if (answer.HasErrors)
        {
            Log.Warning(answer.Errors.Json);
            return;
        }

        if (answer.ScriptData.Read<WorldCupBook>() is not { Matches: { } matches })
            return;

        // The last edition's unclaimed prizes may just have been paid.
        ServerCopy.TakeGems(answer.ScriptData);
        playerBetInfo = PlayerBetInfo.From(matches);
        MatchesInit();
    });

    /// <summary>
    /// Sends one stake for a side and runs the action only once the server has taken it. With too
    /// few gems nothing is sent; on an error or a refusal the held bets stay as they were and the
    /// action is not called.
    /// </summary>
    public void BetAction(int matchId, int teamId, int betValue, Action? action)
    {
        if (!PopupNewController.HasEnoughGem(betValue, () => worldCupPanel?.Hide()))
            return;

        var attributes = new WorldCupStake(matchId, teamId, betValue).ToScriptData();
        Outside.Backend.Send(EventCodes.SetWorldCupBet, attributes, answer =>
        {
            if (answer.HasErrors)
            {
                Log.Warning(answer.Errors.Json);
                return;
            }

            var stake = answer.ScriptData.Read<WorldCupStakeAnswer>();
            if (!stake.Taken)
                return;

            ServerCopy.TakeGems(answer.ScriptData);
            AnalyticsLog.Current.TrackGemChangeEvent(BetSource, -betValue, NoDetail);
            if (Session is not null)
                IQuestsMenu.Found?.CatchUpCounters();
            // Stored before the action runs, since the team panel's action reads the new total
            // back through GetPlayerBetData.
            playerBetInfo.TakeBet(stake.Bets);
            action?.Invoke();
            TrackNewEvent.TrackWorldCupBet("Bet", betValue);
        });
    }

    public void GetBetReward(int matchId, int teamId, float betRate, Action? callBack)
    {
        // The rate travels as text, so the culture is fixed: 1.5 is sent as "1.5" even where the
        // device would write "1,5".
        var attributes = new WorldCupClaim(matchId, teamId, betRate.ToString(CultureInfo.InvariantCulture)).ToScriptData();
        Outside.Backend.Send(EventCodes.GetWorldCupBetReward, attributes, answer =>
        {
            if (answer.HasErrors)
            {
                Log.Warning(answer.Errors.Json);
                return;
            }

            var claim = answer.ScriptData.Read<WorldCupClaimAnswer>();
            // Paid has three cases: absent ends quietly, false is logged, and only true goes on to
            // the payout.
            if (claim.Paid is not { } paid)
                return;

            if (!paid)
            {
                Log.Warning("Get bet reward failed");
                return;
            }

            var reward = claim.GemReward ?? 0;
            ServerCopy.TakeGems(answer.ScriptData);
            playerBetInfo.TakeBet(claim.Bets);
            AnalyticsLog.Current.TrackGemChangeEvent(RewardSource, reward, NoDetail);
            if (Session is not null)
                IQuestsMenu.Found?.CatchUpCounters();
            callBack?.Invoke();
            TrackNewEvent.TrackWorldCupBet("Claim", 0);
        });
    }

    /// <summary>
    /// Turns the raw list into the one the panel shows. It needs worldCupInfo and an up-to-date
    /// playerBetInfo, which decides both what is dropped and which stakes are filled in. It edits
    /// allMatches itself, so a dropped match comes back only if WorldCupInfo.Initialization builds
    /// the list again.
    /// </summary>
    public void MatchesInit()
    {
        if (worldCupInfo is not { } info)
            return;

        var rates = AllBetData.CreateJsonData(worldCupBetData);
        var matches = info.allMatches;
        // The index moves on only when a match is kept. After RemoveAt(0) the former second match
        // stands at 0, and a plain i++ would skip it.
        for (var i = 0; i < matches.Count;)
        {
            var match = matches[i];
            if (IsMatchNeedRemove(match))
            {
                matches.RemoveAt(i);
                continue;
            }

            // A team id the feed does not list gives an empty name, which makes HasTeams false:
            // the row then shows its waiting text and the panel keeps the sides covered.
            match.InitTeamName(info.GetTeamInfo(match.home_team)?.name ?? "", info.GetTeamInfo(match.away_team)?.name ?? "");
            var rate = rates.For(match.name);
            match.InitBetRate(rate?.homeRate ?? AllBetData.DefaultRate, rate?.awayRate ?? AllBetData.DefaultRate);
            match.InitBetValue(
                GetPlayerBetData(match.name, match.home_team)?.betValue ?? 0,
                GetPlayerBetData(match.name, match.away_team)?.betValue ?? 0);
            i++;
        }

        SortAllMatches();
        worldCupOpenButton?.Active = matches.Count > 0;
    }

    /// <summary>A finished match stays only while it holds a winning bet that is not yet claimed.</summary>
    public bool IsMatchNeedRemove(WorldCupInfo.MatchesInfo match) => match.finished && !IsClaimBetRewardForThisMatch(match.name);

    /// <summary>
    /// Sorts in place by match number, compared as a number, so 9 comes before 10. The panel finds
    /// a row's match by its position here, so the order must not change under rows already shown.
    /// </summary>
    public void SortAllMatches() => worldCupInfo?.allMatches.Sort((one, other) => one.name.CompareTo(other.name));

    /// <summary>Goals and shoot-outs added; a level score is a win for both sides. The caller asks about the whistle.</summary>
    public bool IsWinThisBet(int matchId, int teamId)
    {
        if (worldCupInfo?.allMatches.Find(match => match.name == matchId) is not { } match)
            return false;

        // Example: 1(4) against 1(3) gives 5 to 4, a home win; 1 to 1 with no shoot-out stays
        // level and both sides win.
        var home = VarnTools.ParseNumber(match.home_result, 0) + VarnTools.ParseNumber(match.home_penalty, 0);
        var away = VarnTools.ParseNumber(match.away_result, 0) + VarnTools.ParseNumber(match.away_penalty, 0);
        return (teamId == match.home_team && home >= away) || (teamId == match.away_team && away >= home);
    }

    /// <summary>
    /// True while at least one of the player's bets on the match has won and is unpaid. It looks at
    /// the score and not at the whistle, so callers check that the match is finished.
    /// </summary>
    public bool IsClaimBetRewardForThisMatch(int matchId) =>
        playerBetInfo.GetBetResult(matchId) is { } bets
        && bets.team.Exists(bet => !bet.isClaimBet && IsWinThisBet(matchId, bet.teamId));

    /// <summary>
    /// A match with no bets counts as claimed, but a match with a bet on the other side alone gives
    /// false. That is why OnShowBet also asks whether this team has a bet.
    /// </summary>
    public bool IsClaimedBetRewardForThisTeam(int matchId, int teamId) =>
        playerBetInfo.GetBetResult(matchId) is not { } bets || bets.team.Find(bet => bet.teamId == teamId)?.isClaimBet == true;

    public PlayerBetInfo.BetResult.TeamBet? GetPlayerBetData(int matchId, int teamId) =>
        playerBetInfo.GetTeamBet(matchId, teamId);

    public void ShowPopupConfirmBet(string teamName, int betValue, Action action, bool isUpdateBet)
    {
        var question = LocalizationText.GetCountText(isUpdateBet ? "betQuestionAdd" : "betQuestionNew", betValue)
            .Replace(TextMarkers.Number, $"{betValue}").Replace(TextMarkers.Name, teamName);
        PopupNewController.instance?.ShowSimple(LocalizationText.GetText("betConfirmTitle"), question, action, null);
    }

    public void OnOpenWorldCupPanel() =>
        worldCupPanel = PopupNewController.instance?.ShowPopup(PopupNewController.PopupType.WorldCup) as WorldCupPanel;

    public IEnumerator<Wait> GetAllFlag()
    {
        // One request at a time: each flag waits for the one before it. The variables are declared
        // inside the loop, so each answer writes to its own pair. A rejected flag leaves
        // flagIconSpr as it was and the loop goes on.
        foreach (var team in worldCupInfo?.teams ?? [])
        {
            string? answer = null;
            var isDone = false;
            Outside.Web.Post(RedudeImageSize(team.flag, FlagSize), "{}", text => (answer, isDone) = (text, true));
            yield return Wait.Until(() => isDone);

            // A flag names one of the game's own drawings; anything else is no flag.
            if (ScriptData.TryParse(answer, out var flag)
                && flag.Read<WorldCupFlag>().Picture is { } name
                && name.StartsWith(FlagFolder, StringComparison.Ordinal)
                && name[FlagFolder.Length..].All(char.IsAsciiLetterLower))
                team.flagIconSpr = new Picture(name);
        }
    }

    /// <summary>Asks for the flag at another size: "40px-flag.png" becomes "128px-flag.png"; other names stay.</summary>
    public static string RedudeImageSize(string url, int size)
    {
        var segments = url.Split('/');
        var pieces = segments[^1].Split('-');
        if (!pieces[0].Contains("px", StringComparison.Ordinal))
            return url;

        pieces[0] = $"{size}px";
        segments[^1] = string.Join('-', pieces);
        return string.Join('/', segments);
    }

    protected override void Build() => Singles.Claim(this);

    protected override void OnStart() => Run(StartUp());

    IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(() => Session?.IsDoneGetApplicationUser == true);

        // A guest has no bets to keep: the event is for accounts.
        if (DataLayer.Found is LocalDataInteractive)
            yield break;

        worldCupOpenButton?.Active = false;
        string? body = null;
        var isDone = false;
        Outside.Web.Post(FeedAddress, "{}", text => (body, isDone) = (text, true));
        yield return Wait.Until(() => isDone);

        if (body is null)
        {
            Log.Info("ERROR: the fixture feed could not be read");
            yield break;
        }

        // Only the parsing is inside the try: C# allows no yield return in a try that has a catch.
        // Any exception other than FormatException passes through.
        try
        {
            worldCupInfo = WorldCupInfo.CreateJsonData(body);
        }
        catch (FormatException error)
        {
            Log.Info($"ERROR: {error.Message}");
            yield break;
        }

        if (worldCupInfo is null)
            yield break;

        // Has to come before the bets are asked for, because their answer prunes and sorts the
        // allMatches list built here.
        worldCupInfo.Initialization();
        Run(GetAllFlag());
        GetPlayerBetInfo();
    }

    /// <summary>Where the event's fixtures are served.</summary>
    public sealed class EventAddresses
    {
        public string feed = "/events/worldcup";
        public string flags = "/events/worldcup/flags";
    }

    /// <summary>The player's bets, as the server sent them and as the bets since have changed them.</summary>
    public sealed class PlayerBetInfo
    {
        public List<BetResult> worldCupBet = [];

        /// <summary>The bets as the server's book holds them.</summary>
        public static PlayerBetInfo From(IReadOnlyList<WorldCupMatchBets> matches) => new()
        {
            worldCupBet = matches.Select(match => new BetResult
            {
                matchId = match.MatchId ?? 0,
                team = match.Sides.Select(side => new BetResult.TeamBet
                {
                    teamId = side.TeamId ?? 0,
                    betValue = side.BetValue ?? 0,
                    isClaimBet = side.IsClaimed ?? false,
                    betCount = side.BetCount ?? 0,
                }).ToList(),
            }).ToList(),
        };

        public BetResult? GetBetResult(int matchId) => worldCupBet.Find(bet => bet.matchId == matchId);

        public BetResult.TeamBet? GetTeamBet(int matchId, int teamId) =>
            GetBetResult(matchId)?.team.Find(bet => bet.teamId == teamId);

        /// <summary>A side's bets as the server holds them after a bet or a claim.</summary>
        public void TakeBet(WorldCupSideBets? bet)
        {
            if (bet is not { MatchId: { } matchId, TeamId: { } teamId })
                return;

            // A first bet on a side gets a new record to fill. It starts with a betCount of 1,
            // which stands if the server sends no count.
            if (GetTeamBet(matchId, teamId) is not { } held)
            {
                CreateNewBet(matchId, teamId, 0);
                held = GetTeamBet(matchId, teamId)!;
            }

            // Server totals replace the held ones and are not added: 100 held and an answer of 250
            // gives 250. A value the server leaves out keeps what was held.
            held.betValue = bet.BetValue ?? held.betValue;
            held.betCount = bet.BetCount ?? held.betCount;
            SetClaimedBetReward(matchId, teamId, bet.IsClaimed ?? held.isClaimBet);
        }

        /// <summary>
        /// Adds a record where the match or the side has none, and otherwise adds the stake to the
        /// total and counts one more bet: 100 in one bet plus 50 becomes 150 in two.
        /// </summary>
        public void CreateNewBet(int matchId, int teamId, int betValue)
        {
            if (GetBetResult(matchId) is not { } match)
            {
                worldCupBet.Add(new BetResult { matchId = matchId, team = [CreateNewTeamBet(teamId, betValue)] });
                return;
            }

            if (match.team.Find(bet => bet.teamId == teamId) is not { } team)
            {
                match.team.Add(CreateNewTeamBet(teamId, betValue));
                return;
            }

            team.betValue += betValue;
            team.betCount++;
        }

        public static BetResult.TeamBet CreateNewTeamBet(int teamId, int betValue) =>
            new() { teamId = teamId, betValue = betValue, isClaimBet = false, betCount = 1 };

        public void SetClaimedBetReward(int matchId, int teamId, bool isClaimed)
        {
            if (GetTeamBet(matchId, teamId) is { } bet)
                bet.isClaimBet = isClaimed;
        }

        public sealed class BetResult
        {
            /// <summary>
            /// Holds the same number as MatchesInfo.name, which is how bets and fixtures are
            /// joined.
            /// </summary>
            public int matchId;
            public List<TeamBet> team = [];

            public sealed class TeamBet
            {
                public int teamId;
                public int betValue;
                public bool isClaimBet;
                public int betCount;
            }
        }
    }
}

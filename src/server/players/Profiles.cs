using Durnax.Rules;
using Durnax.Server.Accounts;
using Durnax.Server.Backend;
using Durnax.Server.Country;
using Durnax.Server.Teams;
using Durnax.Services.Backend;
using Durnax.Services.Social;

namespace Durnax.Server.Players;

/// <summary>Who a player is: new accounts, names, and the search for and the profiles of other players.</summary>
public sealed class Profiles : Feature
{
    const int IdBytes = 12;
    const int MaxNameLength = NameRules.LongestPlayerName;
    const int MaxSearchResults = 10;

    /// <summary>A search lists no further than this: the game asks for the first ten.</summary>
    const int MostSearchedPlaces = 90;
    const int ShortestSearch = 2;
    const string SocialAvatarKind = "2|";
    const string FirstIcon = "1|0";

    /// <summary>
    /// A search that finds little passes over every name, a millisecond or two at 100,000 players: a connection may search
    /// twice a second, where a player searches a name at a time.
    /// </summary>
    const int SearchCost = 50;

    static readonly IReadOnlyList<string> StartingItems = [TankIds.Starter, CardItems.Skill(0), CardItems.Skill(1), CardItems.Skill(2)];
    static readonly IReadOnlyList<string> Segments = ["nonSpender", "minnow", "dolphin", "whale"];

    public PlayerRecord Create(string name, bool isBot = false)
    {
        var player = new PlayerRecord { Id = NewId(), Name = CleanName(name) ?? PlayerNames.Unnamed, CreatedAt = Now, IsBot = isBot };
        foreach (var item in StartingItems)
            player.Levels[item] = 1;
        if (!isBot)
        {
            StartAtLevel(player, Settings.NewAccounts.Level);
            player.Country = Get<Geo>().Country;
        }
        Players.Add(player);
        return player;
    }

    /// <summary>Gives the least experience of a level, and counts the prizes of the levels up to it as claimed.</summary>
    void StartAtLevel(PlayerRecord player, int level)
    {
        var balance = Content.Balance;
        var reached = level <= 1 ? 0
            : balance.LevelThresholds.Where(exp => balance.LevelAt(exp) >= level).DefaultIfEmpty(balance.LevelThresholds[^1]).Min();
        player.Exp = Math.Max(player.Exp, reached);
        player.RewardedLevel = Math.Max(player.RewardedLevel, balance.LevelAt(player.Exp));
    }

    /// <summary>A name that shows as what it is and passes for no other; null when refused.</summary>
    public static string? CleanName(string? name) => NameRules.Clean(name, MaxNameLength);

    /// <summary>Null unless the text names a built-in icon.</summary>
    public static string? CleanAvatar(string? avatar) =>
        avatar?.Split('|') is ["1", var icon] && byte.TryParse(icon, out var index) ? $"1|{index}" : null;

    public static string? CleanSegment(string? segment) => Segments.Contains(segment) ? segment : null;

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer)
    {
        var today = Now / Duration.Day;
        if (player.PlayDays == 0 || player.LastPlayDay != today)
            player.PlayDays++;
        player.LastPlayDay = today;

        if (player.VipLevel > 0 && player.VipUntil <= Now)
        {
            player.VipLevel = 0;
            answer["VipExpired"] = true;
        }

        var facts = new AccountFacts(
            player.PlayDays, player.CreatedAt, player.SocialId ?? "", player.AdsRemoved ? 1 : 0, player.Segment, [], player.Ads.CrossPromotions);
        answer.With(player.Badge()).With(player.WalletAsText()).With(player.BattleFigures()).With(facts)
            .With(new TutorialStep(player.Tutorial).ToText()).With(new RatingAnswer(player.Rating()));
    }

    /// <summary>A name that looks like another player's is refused, so that nobody speaks under a name not theirs.</summary>
    [Answers(FrameKind.ChangeProfile)]
    void Rename(Call call)
    {
        var name = CleanName(call.LooseText(DisplayNameChange.DisplayNameKey));
        if (name is null || IsOthersName(call.PlayerId, name))
            throw Call.Invalid(DisplayNameChange.DisplayNameKey);
        Name(call, name);
    }

    /// <summary>Whether a player other than this one, and no bot, has a name that looks like this one.</summary>
    internal bool IsOthersName(string playerId, string name) => Database.First<bool>(
        "SELECT 1 FROM players WHERE name_look = @look AND id <> @playerId AND is_bot = 0",
        new { look = LookAlikes.Skeleton(name), playerId });

    /// <summary>Names the caller with a cleaned name. The rooms that they enter once it is stored show it.</summary>
    internal void Name(Call call, string name)
    {
        call.Player.Name = name;
        var session = call.Session;
        Server.AfterCommit(() => session.PlayerName = name);
    }

    /// <summary>
    /// Others see the portrait of the network that the caller has linked; the network names its owner by the token, so
    /// nobody wears another's. Unlinking gives back the picture that the player had chosen before, or the first built-in
    /// icon, as the game shows.
    /// </summary>
    [Handles(EventCodes.LinkSocialAvatar)]
    ScriptData LinkSocialAvatar(Call call)
    {
        var token = call.LooseText(SocialAvatarLink.AccessTokenKey);
        var player = call.Player;
        var isSocial = player.Avatar.StartsWith(SocialAvatarKind, StringComparison.Ordinal);
        if (token.Length > 0)
        {
            if (!isSocial)
                player.ChosenAvatar = player.Avatar;
            player.Avatar = $"{SocialAvatarKind}{Get<Identities>().Resolve(SocialNetwork.Provider, token)}";
        }
        else if (isSocial)
            player.Avatar = player.ChosenAvatar ?? FirstIcon;
        return new PlayerBadge(null, null, player.Avatar, null, null, null).ToScriptData();
    }

    [Answers(FrameKind.RegisterPush)]
    static void RegisterPush(Call call) =>
        call.Player.PushId = $"{call.Text(PushRegistration.DeviceOsKey)}:{call.Text(PushRegistration.PushIdKey)}";

    [Handles(EventCodes.SetPlayerSegment)]
    static void SetSegment(Call call) =>
        call.Player.Segment = CleanSegment(call.LooseText(SegmentChange.ValueKey)) ?? call.Player.Segment;

    [Handles(EventCodes.SetRating)]
    ScriptData SetRating(Call call)
    {
        call.Player.RatingCount = call.Int(RatingChange.CountKey);
        call.Player.LastRatingAt = Now;
        return new RatingAnswer(call.Player.Rating()).ToScriptData();
    }

    [Handles(EventCodes.ChangeTutorial)]
    static ScriptData AdvanceTutorial(Call call) => new TutorialStep(++call.Player.Tutorial).ToText();

    [Handles(EventCodes.SetTutorialProgress)]
    static ScriptData SetTutorialProgress(Call call)
    {
        call.Player.HasOpenedBattleBox |= call.Text(TutorialProgress.NameKey) == TutorialProgress.FirstBattleBox;
        return new TutorialProgressAnswer(call.Player.HasOpenedBattleBox ? 1 : 0).ToScriptData();
    }

    /// <summary>A name of one letter would match nearly everybody, so it finds nobody.</summary>
    [Handles(EventCodes.FindPlayers, Cost = SearchCost)]
    ScriptData FindPlayers(Call call)
    {
        var name = call.LooseText(PlayerSearch.NameKey, MaxNameLength).Trim();
        if (name.Length < ShortestSearch)
            return new PlayerSearchAnswer([]).ToScriptData();

        Players.SaveChanges();
        var found = Players.Directory.Search(
            name,
            call.PlayerId,
            skip: Math.Min(call.Count(PlayerSearch.SkipKey), MostSearchedPlaces),
            count: Math.Min(call.Count(PlayerSearch.CountKey), MaxSearchResults));
        return new PlayerSearchAnswer(found.ConvertAll(player => player.Row(Sessions.IsOnline(player.Id)))).ToScriptData();
    }

    /// <summary>A real player's name for the game's own tip in the region chat; none when nobody else plays.</summary>
    [Handles(EventCodes.FindRandomPlayer)]
    ScriptData FindRandomPlayer(Call call)
    {
        Players.SaveChanges();
        var people = Players.Directory.People;
        var own = Players.Directory.PersonIndex(call.PlayerId);
        var others = people.Count - (own >= 0 ? 1 : 0);
        if (others == 0)
            return new RandomPlayerAnswer([]).ToScriptData();

        var index = Random.Next(others);
        return new RandomPlayerAnswer([people[own >= 0 && index >= own ? index + 1 : index].Name]).ToScriptData();
    }

    [Handles(EventCodes.GetProfile)]
    ScriptData GetProfile(Call call)
    {
        if (Players.Find(call.LooseText(ProfileRequest.PlayerIdKey)) is not { } player)
            return new ProfileAnswer(null).ToScriptData();

        var guildId = Get<TeamDirectory>().TeamOf(player.Id, TeamDirectory.Guild)?.TeamId ?? "";
        return new ProfileAnswer(new(player.Row(Sessions.IsOnline(player.Id)), player.Counts(), guildId)).ToScriptData();
    }

    string NewId()
    {
        var bytes = new byte[IdBytes];
        string id;

        // A restart with the same seed draws the same ids again.
        do
        {
            Random.NextBytes(bytes);
            id = Convert.ToHexStringLower(bytes);
        }
        while (Players.Find(id) is not null);

        return id;
    }
}

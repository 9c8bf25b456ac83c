using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Arena;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Results;

/// <summary>Three friends in one team match: every result screen lists the teams alike, in the order of what it shows.</summary>
public sealed class TeamOrderJourneys : ResultJourney
{
    /// <summary>
    /// Where the match is fought for kills, Ann has fewer kills and less damage than Cid but no death, and only Ann's own
    /// game saw her take the power object; where it is played for the stone, she has scored more stones and died more. A
    /// performance score, which weighs in deaths and a stone share that each game counts for itself, put her first on
    /// her own screen alone, or first against the stones.
    /// </summary>
    [Theory]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, 0, 1, 0, false)]
    [InlineData(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, 10, 2, 1, true)]
    public void Every_friend_sees_one_order_which_follows_the_figures_on_the_rows(
        RoomMode mode, short annsDeaths, int annsStones, int cidsStones, bool isAnnFirst)
    {
        var (ann, bob, cid) = (world.Launch(Account.Veteran), world.Launch(Account.Veteran), world.Launch(Account.Veteran));
        Driver[] friends = [ann, bob, cid];
        world.StartBattle(mode, arena: 1, ann, bob, cid);
        var figures = new Dictionary<string, Figures>
        {
            [ann.Net.Nickname] = new(4, annsDeaths, 7_944, annsStones, OnlyOwnGameSawStones: mode.IsDeathmatch),
            [bob.Net.Nickname] = new(6, 3, 12_000, 1),
            [cid.Net.Nickname] = new(11, (short)(10 - annsDeaths), 21_801, cidsStones),
        };
        foreach (var friend in friends)
            friend.Do(() => friend.Net.Me.Set(PrefsKeys.tankKill, figures[friend.Net.Nickname].Kills))
                .Do(() => friend.Net.Me.Set(PrefsKeys.tankDead, figures[friend.Net.Nickname].Deaths));
        foreach (var friend in friends)
            friend.Wait(0.5f).Do(() => Write(friend, figures));

        ann.LeaveSeconds(1);
        foreach (var friend in friends)
            friend.UntilBattleEnds().UntilRewardsAreCounted();

        // Bots' figures are each game's own; the friends' stand alike everywhere.
        var lists = friends
            .Select(friend => Standings(friend).Select(side => side.Where(figures.ContainsKey).ToArray()).ToList())
            .ToList();
        Assert.All(lists, list => Assert.Equal(lists[0], list));
        string[] annsSide = isAnnFirst ? [ann.Net.Nickname, cid.Net.Nickname] : [cid.Net.Nickname, ann.Net.Nickname];
        Assert.Equal(annsSide, lists[0].Single(side => side.Contains(ann.Net.Nickname)));
        Assert.All(friends, friend => Assert.All(ShownFigures(friend, mode), side => Assert.Equal(side.OrderDescending(), side)));
    }

    sealed record Figures(short Kills, short Deaths, int Damage, int Stones, bool OnlyOwnGameSawStones = false);

    /// <summary>Every game holds the same figures for the friends, but for stones that only their own game took in.</summary>
    static void Write(Driver player, Dictionary<string, Figures> figures)
    {
        foreach (var record in player.Hub.ScoreMG.scoreIndex)
        {
            record.dmgInfo!.dmgOut = figures.TryGetValue(record.Playername, out var own) ? own.Damage : 100 * record.IDUser;
            foreach (var skill in record.dmgInfo.skillArr)
                skill.dmgOut = 0;
            if (own is null)
                continue;

            // A game believes only the kills that it saw booked, so each is told them as a fight would have.
            (record.Destroyed, record.Bedestroyed) = (own.Kills, own.Deaths);
            record.GalaxyStone = own.OnlyOwnGameSawStones && record.Playername != player.Net.Nickname ? 0 : own.Stones;
        }
    }

    /// <summary>Each side's names, top row first, Ann's side first.</summary>
    static List<string[]> Standings(Driver player) => player.Read(() => new List<string[]>
    {
        Names(player, isTeamMate: true), Names(player, isTeamMate: false),
    }.OrderBy(side => side.Contains(player.World.Players[0].Net.Nickname) ? 0 : 1).ToList());

    static string[] Names(Driver player, bool isTeamMate) =>
        [.. Records(player, isTeamMate).Select(item => item.Playername)];

    static IEnumerable<ScoreItem> Records(Driver player, bool isTeamMate) =>
        player.ResultScreen.GetOverItemArr(isTeamMate).Select(row => row.Item).OfType<ScoreItem>();

    /// <summary>What each row shows, as the key of its order.</summary>
    static List<(int, int)[]> ShownFigures(Driver player, RoomMode mode) => player.Read(() =>
        new[] { true, false }.Select(isTeamMate => Records(player, isTeamMate)
            .Select(item => Game.Results.OverItem.ShowsDamage(mode)
                ? ((int)item.Destroyed, item.DamageDealt)
                : (item.GalaxyStone, (int)item.Destroyed))
            .ToArray()).ToList());
}

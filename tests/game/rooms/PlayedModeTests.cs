/*
 * Puts a room mode on a staged RoomConnection and asks PlayedMode's static questions about it.
 * Answered joins the labels of the questions that said yes, so one string pins the yes answers and
 * the no answers of a mode together.
 */
using Durnax.Game.Rooms;
using Mode = Durnax.Game.Session.RoomMode;

namespace Durnax.Tests.Game.Rooms;

public sealed class PlayedModeTests : GameTest
{
    /// <summary>Each mode with the questions that it answers yes to, in the order in which they are asked.</summary>
    public static TheoryData<Mode, string> Answers => new()
    {
        { Mode.RANDOM_SOLO_1VSALL, "solo" },
        { Mode.RANDOM_TEAM_DEATHMATCH_T1VST2, "team deathmatch" },
        { Mode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, "team stones" },
        { Mode.RANDOM_SOLO_1VSBOT, "bots" },
        { Mode.HOST_SOLO_1VSALL, "host" },
        { Mode.HOST_TEAM_DEATHMATCH_T1VST2, "host team deathmatch" },
        { Mode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2, "host team stones" },
        { Mode.TUTORIAL, "tutorial" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_mode_answers_the_questions_that_name_it(Mode mode, string expected)
    {
        Stage.Add<RoomConnection>().TakeRoomMode(mode);

        Assert.Equal(expected, Answered());
    }

    /// <summary>
    /// With no RoomConnection on the stage the questions must say no rather than fail, which leaves
    /// nothing to join.
    /// </summary>
    [Fact]
    public void Without_a_room_no_mode_is_played() => Assert.Equal("", Answered());

    /// <summary>
    /// The order here fixes the order of words in the expected strings. A team deathmatch gives
    /// "team deathmatch" because the plain team question and the narrowed one both say yes;
    /// "neither" is expected of no mode.
    /// </summary>
    static string Answered() => string.Join(' ', new[]
    {
        (PlayedMode.IsSoloMode(), "solo"),
        (PlayedMode.IsHostMatch(), "host"),
        (PlayedMode.IsHostVsBot(), "bots"),
        (PlayedMode.IsTutorialMode(), "tutorial"),
        (PlayedMode.IsTeamMode(), "team"),
        (PlayedMode.IsTeamMode(isDeathmatch: true, isFootball: false), "deathmatch"),
        (PlayedMode.IsTeamMode(isDeathmatch: false, isFootball: true), "stones"),
        (PlayedMode.IsTeamMode(isDeathmatch: false, isFootball: false), "neither"),
    }.Where(answer => answer.Item1).Select(answer => answer.Item2));
}

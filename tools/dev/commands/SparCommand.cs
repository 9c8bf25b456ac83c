/*
 * Opens a real window on a match between two games of one world, the player's and a target's, and
 * prints a status as a line of JSON every 15 frames. Setup comes first: both accounts launch, the
 * battle starts and the tanks are placed. Then an end-of-frame callback is hooked in, and GameLoop
 * runs the player's app, which drives that callback.
 */
using Durnax.Game.Session;
using System.CommandLine;
using System.Text.Json;
using Durnax.Desktop.Drawing;
using Durnax.Desktop.Window;
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Rooms;

namespace Durnax.Dev.Commands;

/// <summary>What <see cref="SparCommand"/> prints. The target's pixel counts from the window's top left corner.</summary>
public sealed record SparStatus(float X, int TargetX, int TargetY, int TargetHealth, int Rockets, int Kills, bool IsOver);

/// <summary>Hands a match against a standing target to the real window, for trying out how the controls feel.</summary>
public sealed class SparCommand : WorldCommand
{
    const int FramesPerStatus = 15;
    const float SecondsAfterKill = 3;

    readonly Option<string> tank = new("--tank") { Description = "The tank's id.", DefaultValueFactory = _ => "0a" };

    public SparCommand() : base("spar", "Opens a match against a standing target, which ends soon after the kill.") => Add(tank);

    protected override void Run(ParseResult arguments, Report report) => InWorld(arguments, report, world =>
    {
        using var window = GameWindow.Open(GameWindow.UsualSize, hidden: false);
        var player = world.Launch(Account.Veteran.Driving(arguments.GetRequiredValue(tank)))
            .Equip(SkillIds.SuperRocket, SkillIds.IceBall, SkillIds.Shield);
        var target = world.Launch(Account.Regular);
        world.StartBattle(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, arena: 1, player, target);
        target.PlaceTank(new Vector3(2.2f, 0, -1.8f));
        player.PlaceTank(new Vector3(-2.4f, 0, -1.8f)).Wait(4);

        var (hub, isEnding) = (player.Hub, false);
        player.App.Every(Phase.EndOfFrame, () =>
        {
            // GameLoop is given only the player's app, so the world's clock and the target's game
            // are moved on from here, also on frames that print no status.
            world.Clock.AdvanceFrame();
            target.PlayFrame();
            if (hub.IsDestroyed || Time.Frame % FramesPerStatus != 0)
                return;

            var status = StatusOf(player, target);
            Console.WriteLine(JsonSerializer.Serialize(status));
            // LeaveSeconds sets the end to 3 seconds from now. Without isEnding, each later status
            // would push that end back again.
            if (status.Kills > 0 && !isEnding)
                player.LeaveSeconds(SecondsAfterKill);
            isEnding = status.Kills > 0;
        });

        using var frames = new FrameRenderer(player.App.Assets.Folder);
        new GameLoop(window, frames, player.App).Run();
    });

    static SparStatus StatusOf(Driver player, Driver target)
    {
        var (me, other) = (player.Hub.localPlayer, target.Hub.localPlayer);
        // While the target has no tank, this is the pixel of the world's origin, and its health is
        // given as 0.
        var pixel = player.PixelOf(other?.Position ?? default);
        // PixelOf counts from the bottom, so y is turned over: 100 on a screen 720 high becomes
        // 620.
        return new SparStatus(
            me?.Position.X ?? 0, (int)pixel.X, (int)(Device.ScreenSize.Y - pixel.Y), other?.currentHealth ?? 0,
            player.Hub.ui.skillButtons[0].BulletNum, me?.scoreItem.Destroyed ?? 0, player.Hub.IsGameOver);
    }
}

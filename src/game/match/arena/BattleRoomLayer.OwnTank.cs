/*
 * Brings the local player's tank into the arena. CreateMyTank packs the player's data and starts
 * IECreateTankObj, which shows the whole arena, spawns the tank and runs the countdown. Beside it
 * runs IEMoveCameraToPlayerWhenSpawn, which holds the tank, moves the camera to it and sets it and
 * the bots going once the relife panel is hidden. That panel is the signal between the two
 * routines.
 */
using Durnax.Engine.Sound;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Match.Arena;

public sealed partial class BattleRoomLayer
{
    const string ChatPhrasesKey = "chatTextInGame";
    const float CountdownSeconds = 5;
    const float OpeningZoomSeconds = 2;
    const float AfterCountdownSeconds = 0.5f;

    /// <summary>Room beside a tank on its spawn point, so that all of it shows while the arena is looked over.</summary>
    const float SpawnMargin = 1;

    Routine? tankCreation;
    Routine? tankRelease;

    /// <summary>
    /// Shorter than the countdown in every mode that has one, so the camera starts for the tank
    /// before play begins.
    /// </summary>
    static float SecondsOnArena => Mode.IsHosted ? 2 : Mode == RoomMode.TUTORIAL ? 0.5f : 1.5f;

    static void ShowWholeArena()
    {
        if (Camera.Main?.Find<FollowTarget>() is not { } camera)
            return;

        // Spawns at X -12 and 10 give 12, so 13 with the margin. DefaultIfEmpty keeps Max from
        // throwing when there are no spawns.
        var farthestSpawn = Hub.spawPos.Select(spawn => MathF.Abs(spawn.Position.X)).DefaultIfEmpty(0).Max();
        camera.ShowAcross(farthestSpawn + SpawnMargin, OpeningZoomSeconds);
        camera.Follow(Hub.mid_obj);
        camera.MoveToTargetInstantly = true;
    }

    /// <summary>Both teams see themselves on the left.</summary>
    static void FaceOwnSide()
    {
        var isMirrored = Mode.HasTwoSides && Net.Me.Team != 0;
        Hub.FaceSide(isMirrored);
        Camera.Main?.Mirrored = isMirrored;
        Mixer.Current.Mirrored = isMirrored;
    }

    static void SwitchBrainOn(SmartBot bot) => bot.IfExists()?.Find<BotBrain>()?.Enabled = true;

    void CreateMyTank()
    {
        var skinId = SkinInUse.Current.skinID;
        object[] data =
        [
            (byte)Account.Level,
            Account.Avatar,
            skinId,
            Prefs.GetString(ChatPhrasesKey, ConfigGame.Current.promotionStr),
            (byte)Account.vip,
            (byte)(TankInUse?.Level ?? 0),
        ];
        // The first two characters of the skin id choose the template: "0312" gives "Tank03". A
        // shorter id would throw.
        tankCreation = Run(IECreateTankObj($"Tank{skinId[..2]}", data));
    }

    /// <summary>
    /// Each routine was started by its own Run, so both need stopping.
    /// </summary>
    void StopOwnTankRoutines()
    {
        tankCreation?.Stop();
        tankRelease?.Stop();
    }

    IEnumerator<Wait> IECreateTankObj(string template, object[] data)
    {
        // Leaving the room ends the wait too, so the panels below are reset before the routine
        // gives up.
        yield return Wait.Until(() => !Net.InRoom || Net.Me.IsAssigned);

        var ui = Hub.ui;
        ui.reconnect.Active = false;
        ui.loading_panel_obj.Active = false;
        ui.relife.Active = true;
        ui.ShowRespawnOffer(false);
        ui.SetRespawnCaption(Text("startIn"));
        ShowWholeArena();
        if (!Net.InRoom)
            yield break;

        FaceOwnSide();
        // Slots beyond the number of points wrap around: slot 7 with 4 points takes point 3.
        var spawnPoint = Hub.spawPos[Net.Me.SpawnSlot % Hub.spawPos.Count];
        var tank = Net.Spawn(template, spawnPoint.Position, Quaternion.Identity, data).Get<Player>();
        Hub.TakeOwnTank(tank);
        yield return Wait.Until(() => !tank.Exists() || tank.isStarted);
        if (!tank.Exists())
            yield break;

        tank.Enabled = false;
        tankRelease = Run(IEMoveCameraToPlayerWhenSpawn(tank, SecondsOnArena));
        // Counts to a fixed end time, so uneven frames don't lengthen it. The tutorial skips the
        // loop.
        for (var end = Time.Now + CountdownSeconds; Mode != RoomMode.TUTORIAL && Time.Now < end;)
        {
            ui.SetSpawnDelay(end - Time.Now);
            yield return Wait.Frame;
        }

        // Lets the release routine pass its last wait.
        ui.relife.Active = false;
        if (Mode != RoomMode.TUTORIAL)
            ui.PlayStartAnimation();
        ui.ShowRespawnOffer(Mode.IsSolo);
        isStartGame = true;
        yield return Wait.Seconds(AfterCountdownSeconds);

        ui.SetRespawnCaption(Text("respawnInTime"));
        tank.IfExists()?.Release();
    }

    IEnumerator<Wait> IEMoveCameraToPlayerWhenSpawn(Player tank, float delay)
    {
        tank.Hold();
        yield return Wait.Seconds(delay);
        if (tank.Exists())
        {
            tank.Enabled = true;
            tank.MoveCameraToPlayerWhenSpawn();
        }

        yield return Wait.Until(() => !Hub.ui.relife.Active);
        tank.IfExists()?.Release();
        // Bots stay idle until now, so they can't act during the countdown.
        Hub.listSmartBot.ForEach(SwitchBrainOn);
        Hub.bots?.ChooseMinion();
    }
}

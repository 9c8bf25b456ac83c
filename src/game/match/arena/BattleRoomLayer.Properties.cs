/*
 * Carries changed room and member properties over to the tanks and the scoreboard. Apply handles
 * the entries present in a change, and leaves the rest of the tank's record as it is.
 */
namespace Durnax.Game.Match.Arena;

public sealed partial class BattleRoomLayer
{
    protected override void OnRoomPropertiesChanged(Properties changes)
    {
        if (Mode.HasTwoSides)
            GameController.Instance?.OnChangeScore();
    }

    protected override void OnMemberPropertiesChanged(RoomMember member, Properties changes)
    {
        // A member may have properties before having a tank; such changes are passed over here.
        if (TankOf(member) is not { } tank)
            return;

        // Passed by ref, so the last step reached is still known after an exception. In modes
        // other than solo the exception isn't caught here.
        var step = "c";
        try
        {
            Apply(changes, tank, ref step);
        }
        catch (Exception failure) when (Mode.IsSolo)
        {
            BugTracking.SendBug("#1139",
                $"{failure.Message} at function OnPhotonPlayerPropertiesChangedSoloDeathMatch at location {step}");
        }
    }

    /// <param name="step">How far it got, for the report of a failure.</param>
    static void Apply(Properties changes, Player tank, ref string step)
    {
        var record = tank.scoreItem;
        if (changes.Has(PrefsKeys.tankLV))
            tank.TankLV = changes.Get<byte>(PrefsKeys.tankLV, fallback: 1);

        step = "d";
        // The present count is the fallback, so a change without kills passes the old number on.
        record.Destroyed = tank.BelievedKills(changes.Get(PrefsKeys.tankKill, record.Destroyed));

        step = "e";
        record.Bedestroyed = tank.BelievedDeaths(changes.Get(PrefsKeys.tankDead, record.Bedestroyed));

        // The id indexes the hub's tables, and any member can write it.
        step = "f";
        if (changes.TryGet(PrefsKeys.tankIDUser, out byte userId) && userId < RoomConnection.Slots)
            record.IDUser = tank.playerId = userId;

        step = "g";
        if (changes.TryGet(PrefsKeys.tankIDTeam, out byte team))
            tank.JoinTeam(team);

        var changesSide = changes.Has(PrefsKeys.tankIDUser) || changes.Has(PrefsKeys.tankIDTeam);
        if (changesSide)
            tank.SetColorName();
        // In solo, kills and deaths alone also refresh the score; elsewhere a change of id or team
        // is needed.
        if (changesSide || (Mode.IsSolo && (changes.Has(PrefsKeys.tankKill) || changes.Has(PrefsKeys.tankDead))))
            Hub.OnChangeScore();
    }
}

using Durnax.Dev.Driving;
using Durnax.Game.Match.Tank;

namespace Durnax.Tests.Journeys.Match.Tank;

/// <summary>Every gun, held down as fast as it fires, keeps the pace that the other copies hold it to.</summary>
public sealed class HonestFireJourneys : Journey
{
    const int Seconds = 20;

    /// <summary>When the fire-rate power-up is taken, which halves the gun's interval and its reload.</summary>
    const int BoostAt = 5;

    /// <summary>How often a held gun is let go, for the guns that fire as they are let go.</summary>
    const int ReleaseFrames = 40;

    public static TheoryData<string, bool> Guns
    {
        get
        {
            var guns = new TheoryData<string, bool>();
            foreach (var id in TankTemplates.Modelled)
            {
                guns.Add(id, false);
                guns.Add(id, true);
            }

            return guns;
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_gun_held_down_has_no_shot_refused(string tankId, bool isBot)
    {
        var range = new FiringRange(world, isBot ? "0a" : tankId, distance: 3);
        var bot = isBot ? range.BringBot(tankId) : null;
        range.Gunner.Do(() => (bot ?? (TankBase)range.Gun).AimThrowAt(range.Target.Position));
        for (var frame = 0; frame < Seconds * Clock.FramesPerSecond; frame++)
        {
            if (frame % Clock.FramesPerSecond == 0)
                range.MendTarget();
            range.Gunner.Do(() => Pull(frame)).World.Step();
        }

        Assert.Equal(0, range.Victim.Read(() => range.Victim.Net.RefusedCalls));

        void Pull(int frame)
        {
            var releases = frame % ReleaseFrames == ReleaseFrames - 1;
            if (bot is not null)
            {
                bot.shootnormaltype.PullTrigger(bot, null);
                if (releases && bot.shootnormaltype.isCharge)
                    bot.shootnormaltype.TankReleaseShoot(bot);

                return;
            }

            if (frame == BoostAt * Clock.FramesPerSecond)
                range.Gun.TakeGif(PowerUps.FireRate);
            range.Gun.PressShoot();
            if (releases)
                range.Gun.OnControlPointerUp();
        }
    }
}

using Durnax.Dev.Driving;
using Durnax.Engine.Sound;
using Durnax.Game.Art.Effects;
using Durnax.Game.Art.Models;
using Durnax.Game.Art.Sounds;
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Match.Weapons;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Match.Weapons;

/// <summary>
/// Tanks that only this test knows: one record with its own sound, its catalogue entry and its figures are all that
/// each takes, with no remote call, setting or sound of another tank.
/// </summary>
public sealed class AddedTankJourney : RangeJourney
{
    static readonly SoundClip Chirp = new("chirp", 0.1f, synth => synth.Glide(Wave.Sine, 1200, 2400, 0.08f));
    static readonly SoundClip Rattle = new("rattle", 0.1f, synth => synth.Clank(900, 0.06f));

    /// <summary>Three bullets at once, fanned out.</summary>
    static readonly TankRecord Sparrow = new()
    {
        Id = "2c",
        Design = TankDesign.Of(Chassis.Wheels, Turrets.Gatling, 0.6f, 0.1f),
        Shots = new(Firing.Volley, 4, Chirp, 12)
        {
            Spread = _ =>
            [
                new(TankBase.LeftMuzzle, -5), new(TankBase.MiddleMuzzle, 0, IdStep: 1), new(TankBase.RightMuzzle, 5, IdStep: 1),
            ],
        },
        Projectile = Projectiles.Shot("2c", BulletLooks.Wisp, 4),
        Look = BulletLooks.Wisp,
        Range = 4,
        Volley = new(3),
        Bots = new(Weight: 1, Debut: 16),
    };

    /// <summary>A run of four, each a little further round.</summary>
    static readonly TankRecord Magpie = Sparrow with
    {
        Id = "3c",
        Shots = new(Firing.Burst, 3, Rattle, 10) { Run = _ => new(4, [0, 9, 3, -3, -9]), Pause = _ => 0.5f },
        Projectile = Projectiles.Shot("3c", BulletLooks.Drone, 4),
        Look = BulletLooks.Drone,
        Volley = new(4),
    };

    /// <summary>What the catalogue and the game document would say of a tank.</summary>
    static void Add(TankRecord record, int family, string name)
    {
        TankRecords.Current.Add(record);

        // The game defined its templates when it started, before there was this tank.
        TankTemplates.Define();
        var config = ConfigGame.Current;
        config.mainTankTypes[family].childTankTypes.Add(
            new Catalogue.Tank(record.Id, name, TYPESHOOTTANK.NORMAL, "NORMAL", 300, SkinPriceType.COMMON, ["Red"]).Create());
        config.SetConfigGame(ScriptData.Parse($$$"""
            {"Version": {"configVersion": "0091"}, "Data": {"mainTankTypes": [{"childTankTypes": [{
                "tankID": "{{{record.Id}}}", "HP": 1600, "bulletDamage": 80, "bulletSpeed": 5, "bulletInterval": 0.5,
                "moveSpeed": 1, "maxBulletNum": 4, "reloadBulletTime": 1.5, "fireRate": 180, "accurary": 60,
                "cardToUnlock": 5, "tankSkins": [{}]
            }]}]}}
            """));
    }

    [Fact]
    public void A_tank_added_by_one_record_looks_and_fires_as_it_says_on_both_clients()
    {
        var range = new FiringRange(world, Sparrow.Id, OutOfTheWay, prepare: player => player.Do(() => Add(Sparrow, 2, "SPARROW")));
        // Its own turret on both clients, not one borrowed from the first of its family.
        Assert.All([range.Gunner, range.Victim], player => Assert.Contains(Sparrow.Design!.Turret, player.Read(() =>
            player.Hub.allPlayers.OfType<TankBase>().Single(tank => tank.TankId == Sparrow.Id).Model.Renderers
                .Select(part => part.Mesh).ToList())));

        var heard = Listen(range);
        range.Fire();
        Assert.Equal([-5, 0, 5], Watch(range, seconds: 3).Select(bullet => bullet.Angle).Order());
        Assert.Equal([Chirp, Chirp], heard);

        range.PlaceTarget(1.6f).Aim(FiringRange.East).Fire().Wait(2);
        Assert.InRange((float)range.Damage / range.Gun.bulletDamage, 2.975f, 3.025f);
        Assert.Equal(
            ("80 x 3", true),
            range.Gunner.Read(() => (
                new MaxDamageCalculator().GetMaxDamage(ConfigGame.Current.FindTank(Sparrow.Id)!, isShow: true),
                TankRecords.Current.BotWeighted().Contains(Sparrow.Id))));
    }

    [Fact]
    public void A_tank_added_by_one_record_fires_its_own_burst()
    {
        var range = new FiringRange(world, Magpie.Id, OutOfTheWay, prepare: player => player.Do(() => Add(Magpie, 3, "MAGPIE")));
        var heard = Listen(range);
        range.Fire();

        // The run reads its corners from the end, one shot a bullet interval after the other.
        var shots = Watch(range, seconds: 3);
        Assert.Equal([-9, -3, 3, 9], shots.Select(bullet => bullet.Angle));
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.45f, 0.55f));
        Assert.Equal(Enumerable.Repeat(Rattle, 8), heard);
        Assert.Equal(3 - 1, range.Gunner.Read(() => range.Gun.shootnormaltype.curTriggerNum));
    }

    /// <summary>The added tanks' sounds that both clients ask for from here on.</summary>
    static List<SoundClip> Listen(FiringRange range)
    {
        var heard = new List<SoundClip>();
        foreach (var player in new[] { range.Gunner, range.Victim })
            player.Read(() => Mixer.Current).Played += clip =>
            {
                if (clip == Chirp || clip == Rattle)
                    heard.Add(clip);
            };
        return heard;
    }
}

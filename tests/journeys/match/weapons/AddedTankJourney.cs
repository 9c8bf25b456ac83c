using Durnax.Dev.Driving;
using Durnax.Game.Art.Effects;
using Durnax.Game.Art.Models;
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Match.Weapons;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Match.Weapons;

/// <summary>A tank that only this test knows: one record, its catalogue entry and its figures are all that it takes.</summary>
public sealed class AddedTankJourney : RangeJourney
{
    const string Id = "2c";

    static readonly TankRecord Record = new()
    {
        Id = Id,
        Design = TankDesign.Of(Chassis.Wheels, Turrets.Gatling, 0.6f, 0.1f),
        Shots = new(Firing.Volley, 4, ShotSound.Scatter, 12) { Message = nameof(TankBase.CMDShoot0c) },
        Projectile = Projectiles.Shot(Id, BulletLooks.Wisp, 4),
        Look = BulletLooks.Wisp,
        Range = 4,
        Volley = new(3),
        Bots = new(Weight: 1, Debut: 16),
    };

    /// <summary>What the catalogue and the game document would say of it.</summary>
    static void Add()
    {
        TankRecords.Current.Add(Record);

        // The game defined its templates when it started, before there was this tank.
        TankTemplates.Define();
        var config = ConfigGame.Current;
        config.mainTankTypes[2].childTankTypes.Add(
            new Catalogue.Tank(Id, "SPARROW", TYPESHOOTTANK.NORMAL, "NORMAL", 300, SkinPriceType.COMMON, ["Red"]).Create());
        config.SetConfigGame(ScriptData.Parse($$$"""
            {"Version": {"configVersion": "0091"}, "Data": {"mainTankTypes": [{"childTankTypes": [{
                "tankID": "{{{Id}}}", "HP": 1600, "bulletDamage": 80, "bulletSpeed": 5, "bulletInterval": 0.5, "moveSpeed": 1,
                "maxBulletNum": 4, "reloadBulletTime": 1.5, "fireRate": 180, "accurary": 60, "cardToUnlock": 5, "tankSkins": [{}]
            }]}]}}
            """));
    }

    [Fact]
    public void A_tank_added_by_one_record_looks_and_fires_as_it_says_on_both_clients()
    {
        var range = new FiringRange(world, Id, OutOfTheWay, prepare: player => player.Do(Add));
        // Its own turret on both clients, not one borrowed from the first of its family.
        Assert.All([range.Gunner, range.Victim], player => Assert.Contains(Record.Design!.Turret, player.Read(() =>
            player.Hub.allPlayers.OfType<TankBase>().Single(tank => tank.TankId == Id).Model.Renderers
                .Select(part => part.Mesh).ToList())));

        range.Fire();
        Assert.Equal([-5, 0, 5], Watch(range, seconds: 3).Select(bullet => bullet.Angle).Order());

        range.PlaceTarget(1.6f).Aim(FiringRange.East).Fire().Wait(2);
        Assert.InRange((float)range.Damage / range.Gun.bulletDamage, 2.975f, 3.025f);
        Assert.Equal(
            ("80 x 3", true),
            range.Gunner.Read(() => (
                new MaxDamageCalculator().GetMaxDamage(ConfigGame.Current.FindTank(Id)!, isShow: true),
                TankRecords.Current.BotWeighted().Contains(Id))));
    }
}

/*
 * Holds the tank catalogue, the tank records and the game document against each other. Faults goes
 * through the catalogue, asks PartsMissing about each tank that has a record, and then looks for
 * document ids that the catalogue lacks. One test expects no faults from the real content; the
 * other plants incomplete tanks and expects each gap by name, which shows that the check can fail.
 */
using Durnax.Game.Art.Models;
using Durnax.Game.Config;
using Durnax.Game.Localisation;
using Durnax.Game.Match.Tank;
using Durnax.Game.Match.Weapons;
using Durnax.Rules;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Config;

/// <summary>Every tank of the catalogue has each part that the code needs of it, and its figures in the game document.</summary>
public sealed class TankContentTests : GameTest
{
    static ConfigGame Config => ConfigGame.Current;

    static TankRecords Records => TankRecords.Current;

    [Fact]
    public void Every_tank_of_the_catalogue_has_all_its_parts()
    {
        Assert.Empty(Faults(GameDocumentIds()));

        // No model without a place in the catalogue, and the records in its order, which the bots' draw follows.
        Assert.Equal(
            Records.All.Where(record => record.Design is not null).Select(record => record.Id),
            Config.Tanks.Select(tank => tank.tankID));
    }

    [Fact]
    public void A_tank_that_lacks_a_part_or_its_figures_is_named()
    {
        var tukiko = Config.mainTankTypes[2];
        // This tank gets no record, so its parts can't be examined and only the record and the
        // figures are reported.
        tukiko.childTankTypes.Add(
            new Catalogue.Tank("2c", "RECORDLESS", TYPESHOOTTANK.NORMAL, "NORMAL", 300, SkinPriceType.COMMON, ["Blue"]).Create());
        Config.mainTankTypes[3].childTankTypes.Add(
            new Catalogue.Tank("3c", "HALFDONE", TYPESHOOTTANK.NORMAL, "FAR", 300, SkinPriceType.COMMON, ["Teal"]).Create());
        // Copies a complete record and spoils chosen parts. The shots of Nanos stay, so no shot
        // pattern is reported, while the projectile of Hermit bursts and the record has no
        // fragments for it.
        Records.Add(Records.Find(TankIds.Nanos)! with
        {
            Id = "3c",
            Design = null,
            Volley = null,
            Range = 0,
            Projectile = Records.Find(TankIds.Hermit)!.Projectile,
        });

        // The order is fixed: tanks as the catalogue lists them, for each the parts in the order
        // of PartsMissing and then the figures, and the document's surplus ids last.
        Assert.Equal(
        [
            "2c has no record",
            "2c has no figures in the game document",
            "3c has no design",
            "3c has no volley for the shop",
            "3c has no range",
            "3c has no fragments for its bursting bullet",
            "3c has no skin Teal",
            "3c has no label for the range FAR",
            "3c has no figures in the game document",
            "9z of the game document is in no family",
        ],
            Faults([.. GameDocumentIds(), "9z"]));
    }

    /// <summary>What the catalogue's tanks lack, and the tanks of the game document that the catalogue lacks.</summary>
    static List<string> Faults(IReadOnlyCollection<string> documentIds)
    {
        var faults = new List<string>();
        foreach (var tank in Config.Tanks)
        {
            var id = tank.tankID;
            if (Records.Find(id) is not { } record)
                faults.Add($"{id} has no record");
            else
                faults.AddRange(PartsMissing(record, tank).Select(part => $"{id} has no {part}"));

            if (!documentIds.Contains(id))
                faults.Add($"{id} has no figures in the game document");
        }

        // The opposite direction: the loop above can't notice an id that only the document has,
        // such as the "9z" of the test.
        faults.AddRange(
            documentIds.Where(id => Config.FindTank(id) is null).Select(id => $"{id} of the game document is in no family"));
        return faults;
    }

    /// <summary>
    /// Yields each fault it finds and goes on, so one run names all the gaps of a tank.
    /// </summary>
    static IEnumerable<string> PartsMissing(TankRecord record, MainTankType.ChildTankType tank)
    {
        if (record.Design is null)
            yield return "design";
        // The pattern fails for a missing volley as well as for one without bullets.
        if (record.Volley is not { Bullets: > 0 })
            yield return "volley for the shop";
        if (record.Range <= 0)
            yield return "range";
        // The message is the name of a method that is looked up on TankBase by reflection, so the
        // compiler would not notice a misspelt or renamed one. GetMethod finds public methods
        // only.
        if (record.Shots.Triggers < 1 || typeof(TankBase).GetMethod(record.Shots.Message) is null)
            yield return "shot pattern";

        // What a projectile carries can only be seen on a finished object, so one is made and
        // searched.
        var fired = record.Projectile.Make();
        if (fired.Find<Bullet>() is null && fired.Find<Lobbed>() is null)
            yield return "projectile";
        if (fired.Find<BulletExplosion>() is not null && record.Fragments is null)
            yield return "fragments for its bursting bullet";

        // An unknown colour paints the hull blue.
        foreach (var skin in tank.tankSkins.Select(skin => skin.skinName))
        {
            // Blue is right only for the skin called Blue. "Teal" also comes back as Blue, which
            // gives it away as unknown.
            if (TankSkins.Named(skin) == TankSkins.Blue && skin != nameof(TankSkins.Blue))
                yield return $"skin {skin}";
        }
        // The label's key is the range in lower case, so "FAR" needs a text under "far".
        if (!LocalizationText.HasText(tank.range.ToLowerInvariant()))
            yield return $"label for the range {tank.range}";
    }

    /// <summary>
    /// Collects the tankID of each tank in each family. A family without its list of tanks fails
    /// the test here.
    /// </summary>
    static List<string> GameDocumentIds() =>
    [
        .. from family in ScriptData.Parse(Assets.Text("config/game.json")).GetData("Data")!.GetDataList("mainTankTypes")!
           from tank in family.GetDataList("childTankTypes")!
           select tank.GetString("tankID")!,
    ];
}

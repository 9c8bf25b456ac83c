/*
 * Turns catalogue.json into the live objects that ConfigGame's constructor builds its lists from.
 * Read parses the document, and each entry's Create makes a fresh mutable object, while
 * skinPriceData and bulletConfig are handed on as parsed. Order in the document matters: a family
 * is looked up by the first digit of a tank id, and a skill's id is its position.
 */
namespace Durnax.Game.Config;

/// <summary>What exists in the game, as catalogue.json lists it. The balance documents write their numbers over this.</summary>
sealed record Catalogue(
    Catalogue.Family[] mainTankTypes, Catalogue.SkillEntry[] skills, SkinPriceData skinPriceData, BulletConfig bulletConfig)
{
    public static Catalogue Read() => JsonText.Read<Catalogue>(Assets.Text("config/catalogue.json"));

    public sealed record Family(string mainTankName, Tank[] childTankTypes)
    {
        public MainTankType Create() => new()
        {
            mainTankName = mainTankName,
            childTankTypes = [.. childTankTypes.Select(tank => tank.Create())],
        };
    }

    public sealed record Tank(
        string tankID, string tankName, TYPESHOOTTANK typeShoot, string range, int gemPrice, SkinPriceType skinPrice,
        string[] skins)
    {
        public MainTankType.ChildTankType Create() => new()
        {
            tankID = tankID,
            tankName = tankName,
            typeShoot = typeShoot,
            range = range,
            tankPriceLst = [new(TankPriceType.BASIC, gemPrice)],
            tankSkinPrice = new() { priceType = skinPrice },
            tankSkins = [.. skins.Select(CreateSkin)],
        };

        /// <summary>
        /// The index becomes part of the id, so the second skin of "0a" is "0a1"; reordering the
        /// skins would change their ids.
        /// </summary>
        MainTankType.ChildTankType.TankSkin CreateSkin(string colour, int index) =>
            new() { skinID = tankID + index, skinName = colour };
    }

    public sealed record SkillEntry(string originalName, int gemPrice)
    {
        /// <summary>
        /// skillName starts as the original name, until ConfigGame.SetSkillName overwrites it with
        /// localized text.
        /// </summary>
        public SkillInformation Create(int id) => new()
        {
            skillID = id,
            skillName = originalName,
            originalName = originalName,
            earlyUnlockGemPrice = gemPrice,
            gemPrice = [gemPrice],
        };
    }
}

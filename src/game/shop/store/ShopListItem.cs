using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Shop;

/// <summary>A tank or a skill for gems. Its button opens the garage's details, where it is bought.</summary>
public abstract class ShopListItem(CardKind goods, AllProducts.ProductType type) : View
{
    CardFace face = null!;
    PriceButton buyBtn = null!;

    public CardKind Goods => goods;

    public void DisableThisItem()
    {
        Widget.Grey = true;
        buyBtn.Interactable = buyBtn.Price.Active = false;
        buyBtn.Caption.Active = true;
        KestruneUtility.SetPositionOrder(Widget, isFirst: false);
    }

    protected abstract void OpenDetails();

    protected virtual Widget? Remark() => null;

    protected sealed override Widget Layout()
    {
        var price = AllProducts.Current.GetItemPrice(goods.Rarity, type);
        buyBtn = PriceButton("gem", price, onClick: OpenDetails, key: "shopOwned").Small().Stretch().Named($"shop-{goods.Key}");
        buyBtn.Caption.Active = false;
        face = new CardFace(Remark(), buyBtn);
        return Layers(face).Height(384);
    }

    protected override void OnEnable()
    {
        face.Show(goods);
        face.nameTxt.Text = goods.Name.ToUpperInvariant();
    }
}

/// <summary>A tank for gems.</summary>
public sealed class ItemTankShop(Tank MyTank) : ShopListItem(new TankCards(MyTank), AllProducts.ProductType.tank)
{
    // The longer languages put the figure on a line of its own, and keep "70 x 8" or "1 616" whole there.
    const char NoBreakSpace = '\u00A0';

    protected override Widget Remark() =>
        Label(() => LocalizationText.GetText("shopMaxDamage", MaxDamage), Theme.SmallSize).Outlined().Wrapped();

    string MaxDamage => new MaxDamageCalculator().GetMaxDamage(MyTank, isShow: true).Replace(' ', NoBreakSpace);

    protected override void OpenDetails()
    {
        IMenuForShop.Found!.OpenForPurchase(MyTank);
    }
}

/// <summary>A skill for gems.</summary>
public sealed class ItemSkillShop(SkillInformation mySkill) : ShopListItem(new SkillCards(mySkill), AllProducts.ProductType.skill)
{
    protected override void OpenDetails()
    {
        IMenuForShop.Found!.OpenForPurchase(mySkill.skillID);
    }
}

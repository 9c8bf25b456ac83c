namespace Durnax.Game.Shop;

// TODO(shop): only what the session calls is declared.
/// <summary>The packs of a promotion.</summary>
public sealed class AllPromotion
{
    public string endTimePromotion = "";
    public string promotionType = "";
    public List<CoinExchangePack> coinExchangePackLst = [];
    public List<TankCardPack> tankCardPackLst = [];
    public List<SkillCardPack> skillCardPackLst = [];

    public void SetTankCardPack(List<ScriptData> dataLst) { }
    public void SetSkillCardPack(List<ScriptData> dataLst) { }
    public void SetCoinExchangePack(ScriptData data) { }
    public void SetGempPack(ScriptData data) { }
    public void SetBoxPack(List<ScriptData> dataLst) { }
}

// TODO(shop): of the packs below, only what the analytics read is declared.
public sealed class CoinExchangePack
{
    public int priceGem;
    public int coin;
    public int coinBonus;
}

public sealed class TankCardPack
{
    public string tankName = "";
    public CardPackPrice? cardPrice;
}

public sealed class SkillCardPack
{
    public int skillId;
    public CardPackPrice? cardPrice;
}

public sealed class CardPackPrice
{
    public int coinPrice;
    public int gemPrice;
}

namespace Durnax.Game.Shop;

// TODO(shop): only what the session calls is declared.
/// <summary>The packs of a promotion.</summary>
public sealed class AllPromotion
{
    public string endTimePromotion = "";
    public string promotionType = "";

    public void SetTankCardPack(List<ScriptData> dataLst) { }
    public void SetSkillCardPack(List<ScriptData> dataLst) { }
    public void SetCoinExchangePack(ScriptData data) { }
    public void SetGempPack(ScriptData data) { }
    public void SetBoxPack(List<ScriptData> dataLst) { }
}

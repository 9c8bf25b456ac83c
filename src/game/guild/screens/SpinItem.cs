namespace Durnax.Game.Guild.Screens;

/// <summary>One prize of the guild's wheel, lit while the light passes over it.</summary>
public sealed class SpinItem : View
{
    public ItemSpinGuild? spinGift { get; private set; }
    public Image iconGift { get; private set; } = null!;
    public Label txtAmount { get; private set; } = null!;
    public Widget bgImg { get; private set; } = null!;
    public Widget colorEff { get; private set; } = null!;

    /// <summary>The text without its first five characters, as skill prizes name their skill.</summary>
    public static string CutString(string text) => text.Length <= 5 ? "" : text[5..];

    public static Picture PictureOf(ItemSpinGuild prize) => prize switch
    {
        { type: WheelPrizes.TankCard } => ConfigGame.Current.FindTank(prize.name)?.sprite ?? "tank",
        { name: WheelPrizes.GemName } => "gem",
        { type: WheelPrizes.SkinCard } => SkinOf(prize.name)?.gearIcon_spr ?? "gift",
        { name: WheelPrizes.ChestKeyName } => "key",
        { type: WheelPrizes.Tickets } => "ticket-spin",
        { type: WheelPrizes.SkillCard } => $"skills/{(int.TryParse(CutString(prize.name), out var id) ? id : 0)}",
        _ => "gift",
    };

    /// <summary>The skin of that id among its tank's skins; a skin id begins with its tank's.</summary>
    static MainTankType.ChildTankType.TankSkin? SkinOf(string skinId) =>
        skinId.Length < 2 ? null : ConfigGame.Current.FindTank(skinId[..2])?.tankSkins.Find(skin => skin.skinID == skinId);

    public void SetupItem(ItemSpinGuild? gift)
    {
        spinGift = gift;
        if (spinGift is not { } prize)
            return;

        iconGift.Picture = PictureOf(prize);
        txtAmount.Text = $"x{prize.amount}";
    }

    public void ChangeAppearance(bool isChoose) => colorEff.Active = isChoose;

    protected override Widget Layout() =>
        bgImg = Layers(
            colorEff = Glow(Theme.Gold.WithAlpha(0.8f), 220).Hidden(),
            Column(4, iconGift = Icon(size: 104), txtAmount = Label().Outlined()))
        .Skinned(Skins.Well).Size(176);
}

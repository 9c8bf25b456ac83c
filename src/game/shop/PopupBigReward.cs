namespace Durnax.Game.Shop;

/// <summary>A frame for a large reward, which whoever shows it fills.</summary>
public sealed class PopupBigReward : PopupBase
{
    public Widget content { get; private set; } = null!;

    protected override Widget Layout() =>
        Dialog(Label("congratulation"), width: 1120,
            Column(gap: 32, content = Row(gap: 24).MinHeight(280), Button("ok", Look.Primary, Hide)))
        .OnBackKey();
}

namespace Durnax.Game.Ads;

/// <summary>The reminder of the offer wall. It takes one parameter, the action that opens the wall.</summary>
public sealed class OfferWallReminderPanel : PopupBase
{
    Button openBtn = null!;

    public override void OnShow(object?[] param)
    {
        base.OnShow(param);
        _ = Widget;
        openBtn.Clicked.Clear();
        if (param.ElementAtOrDefault(0) is not Action open)
            return;

        openBtn.Clicked.Add(open);
        openBtn.Clicked.Add(Hide);
    }

    protected override Widget Layout() =>
        Dialog(Label("offerWallReminderTitle"), width: 880,
            Column(gap: 32,
                Layers(Rays(Theme.Violet.WithAlpha(0.5f), 320), Icon("gems-3", 200).Bobbing(8, period: 1.2f)).Height(240),
                Paragraph("offerWallReminderText"),
                openBtn = Button("offerWallOpen", Look.Primary).Named("openOfferWall")),
            onClose: Hide);
}

/// <summary>The offers of the wall, with what each pays. What a player earns on them is paid at the next check.</summary>
public sealed class OfferWallScreen : View
{
    Line offerList = null!;

    public void Show(IReadOnlyList<(string Name, int Gems)> offers)
    {
        _ = Widget;
        offerList.Replace(offers.Select(offer => ListRow(Icon("gift", 72), NameOf(offer.Name), Amount("gem", offer.Gems))));
        Active = true;
    }

    // An offer named by a text of the tables reads in the player's language; any other name is the offerer's own words.
    static Label NameOf(string offer) =>
        LocalizationText.HasText(offer) ? Literal(LocalizationText.GetText(offer)).Left().Grow() : Literal(offer).Plain().Left().Grow();

    protected override Widget Layout() =>
        Dialog(Label("offerWallTitle"), width: 1100,
            Column(gap: 24,
                Paragraph("offerWallText"),
                Scroll(offerList = Column(gap: 12)).MaxHeight(600)),
            onClose: () => Active = false);
}

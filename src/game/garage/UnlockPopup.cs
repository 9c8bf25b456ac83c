/*
 * Lays out a celebration around a prize that each subclass supplies through Prize. A subclass
 * calls Celebrate, which writes the title and name, tints the rays and glow by rarity, sets what
 * both buttons do and then activates the popup. Layout creates the labels, images and buttons, so
 * it must have run before Celebrate touches them.
 */
namespace Durnax.Game.Garage;

/// <summary>Celebrates something that the player has just unlocked.</summary>
public abstract class UnlockPopup : GarageView
{
    /// <summary>The share text that invites a friend to play.</summary>
    const int InvitationShare = 0;

    public Button okBtn { get; private set; } = null!;

    readonly RarityChip rarityChip = new();

    Label titleTxt = null!;
    Label nameTxt = null!;
    Button shareBtn = null!;
    Image rays = null!;
    Image glow = null!;

    protected abstract Widget Prize();

    protected void Celebrate(string titleKey, string name, TypeTankAndSkill rarity, Action share, Action confirmed)
    {
        titleTxt.Key = titleKey;
        nameTxt.Text = name.ToUpperInvariant();
        rarityChip.Show(rarity);
        rays.Color = Theme.Of(rarity).WithAlpha(0.4f);
        glow.Color = Theme.Of(rarity).WithAlpha(0.7f);
        shareBtn.Clicked.Set(() =>
        {
            share();
            shareBtn.Get<ShareCapture>().shareImage(InvitationShare);
        });
        okBtn.Clicked.Set(confirmed);
        // Comes last, so that the popup appears with its texts, colours and button actions already
        // in place.
        Active = true;
    }

    /// <summary>
    /// Sealed, so subclasses vary just the prize. The back key clicks okBtn, so leaving that way
    /// runs the same confirmed action.
    /// </summary>
    protected sealed override Widget Layout() =>
        Layers(
            Stars().FadeIn(),
            rays = Rays(Color.White, 1500),
            glow = Glow(Color.White, 1100),
            Column(
                Banner(titleTxt = Label()),
                Layers(Prize().PopIn(delay: 0.1f)).Height(560),
                nameTxt = Label(size: 64).Outlined(),
                rarityChip,
                Row(gap: 24, shareBtn = Button("share", "share").Carrying(new ShareCapture { shows = "sharePictureUnlock" }), okBtn = Button("ok", Look.Primary, Close))
                    .Margin(top: 16)))
        .OnBackKey(() => okBtn.Click());

    protected override void OnEnable() => NewAudioController.instance?.PlaySoundUnlockSuccess();
}

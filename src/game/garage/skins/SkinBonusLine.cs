/*
 * Describes in one line what a skin adds to a battle's reward. Show hides the icon and amount for
 * a default skin; for another it looks up both, and the words, by colour name in BonusOf.
 */
using static Durnax.Game.Localisation.LocalizationText;
using TankSkin = Durnax.Game.Config.MainTankType.ChildTankType.TankSkin;

namespace Durnax.Game.Garage;

/// <summary>What a battle in a skin earns besides, which goes by its colour. A tank's first skin earns nothing.</summary>
public sealed class SkinBonusLine : View
{
    Image icon = null!;
    Label txtBonusAdd = null!;
    Label txtInfoBonus = null!;

    public void Show(TankSkin skin)
    {
        icon.Active = txtBonusAdd.Active = !SkinSystem.IsDefault(skin);
        if (SkinSystem.IsDefault(skin))
        {
            txtInfoBonus.Key = "defaultSkin";
            // Leaves before BonusOf, whose last case would give a default skin the quest bonus.
            return;
        }

        var (picture, amount, keys) = BonusOf(skin.skinName);
        icon.Picture = picture;
        txtBonusAdd.Text = amount;
        // The words are joined by spaces, so a red skin gives the texts for level and chest, then
        // the one for battle.
        txtInfoBonus.Source = () => $"{string.Join(' ', keys.Select(key => GetText(key)))} / {GetText("battle")}";
    }

    protected override Widget Layout() =>
        Row(gap: 12,
            icon = Icon(size: 44),
            txtBonusAdd = Label().Colored(Theme.Gain).Outlined(),
            txtInfoBonus = Label(size: 28).Outlined())
        .Height(44);

    /// <summary>
    /// A colour without a case of its own gets the quest bonus.
    /// </summary>
    static (string Picture, string Amount, string[] Keys) BonusOf(string colour) => colour switch
    {
        "Orange" or "Yellow" => ("coin", "+" + Measures.Percent(50), ["coin"]),
        "Purple" => ("star", "+1", ["glory"]),
        "Green" => ("key", "+1", ["chestKey"]),
        "Red" or "Pink" => ("chest", "+1", ["level", "chest"]),
        _ => ("quest", "+" + Measures.Percent(30), ["quest"]),
    };
}

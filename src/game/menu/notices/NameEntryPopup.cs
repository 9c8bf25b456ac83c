/*
 * Asks for a name and an avatar, and starts the game through MainMenu once the name passes.
 * Objection is the single test of a name: PressOkName shows what it returns, and typing clears
 * that message as soon as it returns null. The chosen avatar is kept in idIconAvatar, next to the
 * highlights that mirror it.
 */
namespace Durnax.Game.Menu;

/// <summary>The last step of the tutorial: the player picks a name and a face.</summary>
public sealed class NameEntryPopup : View
{
    const int ShortestName = 3;
    const int LongestName = MyProfilePopup.LongestName;

    readonly List<Widget> avatarIconSelects = [];

    InputField inputname_txt = null!;
    Label transformNotifyOKName = null!;

    public int idIconAvatar { get; private set; }

    public void PressOkName()
    {
        var name = inputname_txt.Text;
        // A refused name shows its reason and ends here, so neither the start of the game nor the
        // tracking happens.
        if (Objection(name) is { } key)
        {
            transformNotifyOKName.Key = key;
            return;
        }

        MainMenu.instance?.StartGameAfterCompleteTutorial(name);
        TrackNewEvent.TrackNewPlayerAction("17_Input name");
        AnalyticsLog.Current.TrackEventNewPlayerAction("Input_name");
    }

    /// <summary>
    /// The id is the portrait's position in the grid, and only the highlight at that index is lit.
    /// </summary>
    public void ChangeIconAvatarWhenChangeName(int id)
    {
        idIconAvatar = id;
        foreach (var (index, highlight) in avatarIconSelects.Index())
            highlight.Active = index == id;
    }

    protected override Widget Layout() =>
        Dialog(Label("inputNameTitle"), width: 1040,
            Column(gap: 24,
                inputname_txt = TextField("enterNamePlaceHolder", limit: LongestName).Do(field =>
                {
                    field.Submitted += _ => PressOkName();
                    field.Changed += ClearObjectionOnceMet;
                }),
                transformNotifyOKName = Note().Colored(Theme.Red).MinHeight(40),
                Section("chooseAvatar"),
                Grid(columns: 6, gap: 24, AvatarPictures.BuiltIn.Select(AvatarButton)),
                Row(gap: 24,
                    Button("noThanks", Look.Quiet, () => Active = false),
                    Button("ok", Look.Primary, PressOkName))))
            .OnBackKey(() => Active = false);

    protected override void OnEnable()
    {
        // Lights the stored choice again; at first that is 0, the first portrait.
        ChangeIconAvatarWhenChangeName(idIconAvatar);
        inputname_txt.Focus();
    }

    // An objection stays only as long as it still holds.
    void ClearObjectionOnceMet(string name)
    {
        // Typing only removes a message. After a refusal, two letters leave it standing and the
        // third can clear it.
        if (Objection(name) is null)
            transformNotifyOKName.Text = "";
    }

    static string? Objection(string name)
    {
        if (name.Length is < ShortestName or > LongestName)
            return "pleaseInputName";

        // Spaces around the name and its capitals are ignored here, so neither lets the reserved
        // name through.
        return name.Trim().Equals(ApplicationUser.NoName, StringComparison.OrdinalIgnoreCase) ? "cannotDisplayNoname" : null;
    }

    Widget AvatarButton(Picture face, int index)
    {
        // The highlight is added before it is looked up by index, which works because the
        // portraits are built once and in order.
        avatarIconSelects.Add(Layers().Skinned(Skins.Ring(Theme.Orange, radius: 36)).Cover(-8));
        return Clickable(Portrait(face, 128), avatarIconSelects[index])
            .Hug().Named($"avatar{index}").OnClick(() => ChangeIconAvatarWhenChangeName(index));
    }
}

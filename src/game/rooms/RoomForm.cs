/*
 * Builds one popup with a mode picker, a name, a password and a player limit, and leaves the
 * decisions to the callbacks it is given. The owner fills it through Open, and reads the fields
 * back once submit is called; submitting does not hide the popup, only closing does. The form
 * keeps no mode of its own: an arrow reports -1 or 1, and the picture changes only when ShowMode
 * is called. The widgets are assigned while Layout runs, so Open and ShowMode need it to have run
 * first.
 */
namespace Durnax.Game.Rooms;

/// <summary>The popup in which a host room is described, to create it or to edit it.</summary>
/// <param name="onLimitEdited">Null where the player limit can no longer be changed.</param>
public sealed class RoomForm(string titleKey, string buttonKey, Action<int> stepMode, Action submit, Action? onLimitEdited) : View
{
    public const int LongestPassword = 32;

    /// <summary>More than a name may have, so that the player is told the rule and not just cut off.</summary>
    const int LongestTypedName = 32;

    public InputField roomMaxPlayerField { get; private set; } = null!;

    InputField roomNameField = null!;
    InputField roomPassField = null!;
    Image roomModeImg = null!;
    Label roomArenaName = null!;

    public string RoomName => roomNameField.Text;

    public string Password => roomPassField.Text;

    /// <summary>
    /// Overwrites whatever was typed before, so an opening after a cancelled one starts from the
    /// given values.
    /// </summary>
    public void Open(string name, string password, int playerLimit, RoomMode mode)
    {
        roomNameField.Text = name;
        roomPassField.Text = password;
        roomMaxPlayerField.Text = playerLimit.ToString();
        ShowMode(mode);
        Active = true;
    }

    public void ShowMode(RoomMode mode)
    {
        // A mode without a name gets the solo picture and an empty heading.
        roomModeImg.Picture = mode.Picture;
        roomArenaName.Text = mode.Title;
    }

    protected override Widget Layout() =>
        Dialog(Label(titleKey), width: 1240,
            Column(gap: 32,
                Row(gap: 32,
                    Well(
                        Row(
                            IconButton("arrow-left", Look.Secondary, () => stepMode(-1)).Named("previous mode"),
                            roomModeImg = Icon(size: 232),
                            IconButton("arrow-right", Look.Secondary, () => stepMode(1)).Named("next mode")),
                        roomArenaName = Heading())
                        .Width(520),
                    Column(
                        Field("roomName", roomNameField = TextField("roomName", LongestTypedName).Named("name field")),
                        Field("password", roomPassField = TextField("noPassword", LongestPassword).Named("password field")),
                        Field("maxPlayers", roomMaxPlayerField = LimitField()))
                        .Grow()),
                Button(buttonKey, Look.Primary, submit).MinWidth(360)),
            onClose: () => Active = false);

    static Widget Field(string key, InputField field) => Column(8, Note(key).Left(), field);

    InputField LimitField()
    {
        var field = TextField(limit: 2).Named("limit field");
        // Without a callback the field still shows the limit, but takes no input.
        field.Interactable = onLimitEdited is not null;
        field.EditingEnded += _ => onLimitEdited?.Invoke();
        return field;
    }
}

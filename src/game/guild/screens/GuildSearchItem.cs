/*
 * Builds one wide button around a guild's icon, name, type, members and trophies, and exposes
 * these widgets for the owner to fill. They are null until Layout has run, so filling must wait
 * for that.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>One guild of the search list. It has no logic: the guild home fills it and binds its press.</summary>
public sealed class GuildSearchItem : View
{
    public Image imgIcon { get; private set; } = null!;
    public Label txtName { get; private set; } = null!;
    public Label txtType { get; private set; } = null!;
    public Label txtMember { get; private set; } = null!;
    public Label txtAmountTrophy { get; private set; } = null!;
    public Button btnItem { get; private set; } = null!;

    /// <summary>
    /// The button is created with a null action; btnItem is exposed so that the owner can bind one.
    /// </summary>
    protected override Widget Layout() =>
        btnItem = Button(Look.Quiet, null,
            Row(20,
                imgIcon = Icon(size: 80),
                Column(0,
                    txtName = Label(size: Theme.HeadingSize).Plain().Left(),
                    txtType = Note().Left())
                    .Grow(),
                Row(8, Icon("friends", 44), txtMember = Label()).Width(170),
                Row(8, Icon("trophy", 44), txtAmountTrophy = Label().Colored(Theme.Gold)).Width(210)))
            .Stretch().Height(112);
}

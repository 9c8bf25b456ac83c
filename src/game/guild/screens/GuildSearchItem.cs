namespace Durnax.Game.Guild.Screens;

/// <summary>One guild of the search list. It has no logic: the guild home fills it and binds its press.</summary>
public sealed class GuildSearchItem : View
{
    public Image imgIcon = null!;
    public Label txtName = null!;
    public Label txtType = null!;
    public Label txtMember = null!;
    public Label txtAmountTrophy = null!;
    public Button btnItem = null!;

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

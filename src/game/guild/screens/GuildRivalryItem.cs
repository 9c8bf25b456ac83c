namespace Durnax.Game.Guild.Screens;

/// <summary>
/// One guild of a rivalry's standings: its place, badge, name, completed quests on a bar that 48 fill, and the prize of
/// its place. The panel that lists it fills it; the player's own guild is lit.
/// </summary>
public sealed class GuildRivalryItem : View
{
    /// <summary>Completed quests that fill the bar.</summary>
    public const int BarQuests = 48;

    /// <summary>Completed quests that earn a place its prize.</summary>
    public const int RewardQuests = 12;

    public Image imgAvatar { get; private set; } = null!;
    public Label txtName { get; private set; } = null!;
    public Label txtProgress { get; private set; } = null!;
    public ProgressBar imgProgress { get; private set; } = null!;

    /// <summary>The mark beside the count, coloured by whether the count earns a prize.</summary>
    public Image imgValue { get; private set; } = null!;

    /// <summary>The prize of the row's place.</summary>
    public Label txtPrize { get; private set; } = null!;

    Label txtPlace = null!;
    Image imgMedal = null!;
    Widget plate = null!;
    Widget row = null!;

    /// <summary>The row's own image, lit only for the player's guild.</summary>
    public bool IsOwn
    {
        get => row.Skin == Skins.RowSelected;
        set => row.Skin = value ? Skins.RowSelected : Skins.Row;
    }

    /// <summary>Fills the row for place <paramref name="place"/>, from 0, with <paramref name="progress"/> as its count reads.</summary>
    public void Fill(int place, GuildRivalry guild, string progress, Color value)
    {
        var medal = place < 3 ? $"medal-{place + 1}" : null;
        imgMedal.Active = medal is not null;
        if (medal is not null)
            imgMedal.Picture = medal;
        plate.Active = medal is null;
        txtPlace.Text = $"{place + 1}";
        imgAvatar.Picture = GuildLook.Badge(guild.idAvatar);
        txtName.Text = guild.name;
        txtProgress.Text = progress;
        imgProgress.Value = (float)guild.questComplete / BarQuests;
        imgProgress.Color = value;
        imgValue.Color = value;
    }

    protected override Widget Layout() =>
        row = Row(16,
                Layers(imgMedal = Icon(size: 64), plate = NumberPlate(txtPlace = Label(), Theme.Steel)).Width(72),
                imgAvatar = Icon(size: 72),
                txtName = Label().Plain().Left().Grow(),
                Row(8,
                    imgProgress = Bar(Theme.Blue, 40).Width(400).Holding(txtProgress = Label().Outlined().Cover()),
                    imgValue = Icon("quest", 44)),
                Row(8, Icon("star", 40), txtPrize = Label().Colored(Theme.Gold)).Width(180))
            .Skinned(Skins.Row).MinHeight(88).Pad(20, 6);
}

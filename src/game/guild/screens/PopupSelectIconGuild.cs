namespace Durnax.Game.Guild.Screens;

/// <summary>One badge on offer in the picker.</summary>
public sealed class AvatarGuild : View
{
    /// <summary>The item's place in the picker, which is its badge's in the list shown.</summary>
    public int id { get; init; }
    public Image icon { get; private set; } = null!;
    public Button button { get; private set; } = null!;

    protected override Widget Layout() =>
        button = Button(Look.Quiet, null, icon = Icon(size: 136)).Size(168);
}

/// <summary>
/// The badge picker of the create form and of the guild settings. A choice only goes to the form that shows; the
/// guild itself takes a badge when its settings are saved.
/// </summary>
public sealed class PopupSelectIconGuild : View
{
    public List<string> listBadge { get; private set; } = [];
    public readonly List<AvatarGuild> listAvatar = [];

    /// <summary>Keeps the items as they are when the picker shows again.</summary>
    public bool isCreated { get; }

    Grid container = null!;

    static GuildService? Guilds => GuildService.instance;

    static PopupController? Popups => PopupController.instance;

    protected override void OnEnable()
    {
        // Every guild has the free badges; a guild's own list adds those that it has bought.
        var hasGuild = !string.IsNullOrEmpty(ApplicationUser.Current.idGuild) && Guilds?.playerGuild != null;
        List<string> free = Guilds?.guildConfigData?.listFreeBadge ?? [];
        listBadge = hasGuild ? [.. free.Union(Guilds?.badgeList ?? [])] : free;

        // A guild that has bought badges since offers more; one that offers fewer hides the spare items.
        while (listAvatar.Count < listBadge.Count)
            listAvatar.Add(container.Append(new AvatarGuild { id = listAvatar.Count }));
        if (isCreated)
            return;

        foreach (var (index, item) in listAvatar.Index())
        {
            item.Active = index < listBadge.Count;
            if (!item.Active)
                continue;

            item.icon.Picture = GuildLook.Badge(listBadge[index]);
            item.button.Named($"badge-{listBadge[index]}").Clicked.Set(() => Choose(item.id));
        }
    }

    protected override Widget Layout() =>
        Dialog(Label("guildChooseBadge"), width: 1120,
            Scroll(container = Grid(5, 16)).MaxHeight(640),
            onClose: () => Active = false)
        .OnBackKey();

    void Choose(int id)
    {
        var badge = listBadge[id];
        if (Popups?.guildCreate is { Active: true } form)
            form.IDAvatar = badge;
        if (Popups?.guildSettings is { Active: true } settings)
            settings.IDAvatar = badge;
        Active = false;
    }
}

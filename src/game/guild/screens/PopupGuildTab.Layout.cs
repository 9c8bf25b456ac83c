/*
 * Builds the member list and keeps the widgets that the tab's logic drives later. Typing runs
 * SearchPlayer, which shows or hides rows already filled, while the sort buttons refill them in a
 * new order. Layout has to run before OnEnable, which appends rows to content.
 */
namespace Durnax.Game.Guild.Screens;

public sealed partial class PopupGuildTab
{
    const int LongestName = 24;

    Widget notificationObj = null!;
    InputField inputName = null!;
    /// <summary>
    /// AddRows appends rows here inactive; LoadAllPlayer reuses them and hides the surplus.
    /// </summary>
    Line content = null!;
    /// <summary>
    /// Shown when a search leaves no filled row active; the next LoadAllPlayer hides it.
    /// </summary>
    Widget noMatch = null!;

    /// <summary>What the search reads.</summary>
    InputField txtInputInfo => inputName;

    protected override Widget Layout() =>
        Column(gap: 12,
            Row(gap: 16,
                inputName = TextField("guildSearchMember", LongestName).Grow().Named("guildMemberSearch")
                    .Do(field => field.Changed += _ => SearchPlayer()),
                Label("guildSortBy").Colored(Theme.Muted),
                Button("trophy", "guildSortTrophy", Look.Secondary, PressSortTrophy).Small().Named("sortTrophy"),
                Button("star", "guildSortGlory", Look.Secondary, PressSortGlory).Small().Named("sortGlory"),
                Button("coin", "guildSortGold", Look.Secondary, PressSortGold).Small().Named("sortGold")),
            notificationObj = Toast(Icon("info", 40), Note("guildMembersHint")).Hidden(),
            Layers(
                Scroll(content = Column(gap: 8).Pack(Align.Start)),
                noMatch = EmptyNote("searchNotFound", "friends").Hidden())
                .Grow())
        .Skinned(Skins.Well).Pad(16);
}

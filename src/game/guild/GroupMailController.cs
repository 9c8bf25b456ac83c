namespace Durnax.Game.Guild;

/// <summary>A button that opens the announcement composer: usable by the leader and co-leaders.</summary>
public sealed class GroupMailController : Behaviour
{
    Button Button => (Button)Object;

    static GuildService? Guilds => GuildService.instance;

    /// <summary>Brings the member list up to date, then opens the composer.</summary>
    public void OpenAnnouncementPost()
    {
        GuildScreens.HideMailBadge();
        Outside.Backend.Send(GuildEventCodes.GetGuildInfo, [], response =>
        {
            if (response.HasErrors)
            {
                Log.Info($"{GuildEventCodes.GetGuildInfo} failed: {response.Errors.Json}");
                return;
            }

            if (Guilds is { } guilds && PlayerGuildData.Of(response.ScriptData.Read<GuildMemberList>()) is { } rows)
                ServerCopy.TakeMembers(rows);
            GuildScreens.ShowComposer(true);
        });
    }

    protected override void OnCreate()
    {
        Button.Clicked.Add(OpenAnnouncementPost);

        // Greyed for a plain member, the button says who may post when pressed.
        Button.Refused.Bind(() => PopupController.instance?.messageBlack.Show(LocalizationText.GetText("guildPostLeadersOnly")));
    }

    protected override void OnEnable()
    {
        VarnObserver.RegisterListener(ServerCopy.Changed.Guild, Repaint);
        Repaint(null);
    }

    protected override void OnDisable() => VarnObserver.RemoveListener(ServerCopy.Changed.Guild, Repaint);

    /// <summary>
    /// The button's look is this behaviour's alone, wherever the button stands; it follows the player's place in the
    /// guild, which a promotion may change while it shows.
    /// </summary>
    void Repaint(object? _)
    {
        var role = Guilds?.CheckInformation(ApplicationUser.Current.userID);
        var mayPost = role is GuildRole.Leader or GuildRole.CoLeader;
        Button.Interactable = mayPost;
        Button.Skin = mayPost ? Look.Secondary : Look.Disabled;
    }
}

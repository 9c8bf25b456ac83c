namespace Durnax.Game.Guild;

/// <summary>
/// The guild service: every guild request, and what the game knows of the player's guild, of the guild being looked
/// at and of the guilds found. It lives as long as the game, and nothing of it is stored on the device.
/// </summary>
public sealed partial class GuildService : Behaviour
{
    public const string SearchHome = "Search_home";

    public static GuildService? instance => Singles.Find<GuildService>();

    /// <summary>The guild's tables; loaded from the game's own when none is given at creation.</summary>
    public GuildConfig? guildConfigData { get => config; init => config = value; }

    /// <summary>The menu's guild message box. Found afresh each time: the service outlives the menu, which a match builds anew.</summary>
    public PopupGuildMessage? messageScript => GuildScreens.Message;

    static BackendSession Session => BackendSession.Instance;

    static ApplicationUser User => ApplicationUser.Current;

    static string Me => User.userID;

    GuildConfig? config;

    GuildConfig Config => config ??= GuildConfig.Load();

    /// <summary>This is the service that hears the session, which a second one, destroyed as it is made, never does.</summary>
    bool isListening;

    public bool IsPlayerInGuild() => !string.IsNullOrEmpty(User.idGuild);

    protected override void OnCreate()
    {
        if (!Singles.Claim(this))
        {
            Object.Destroy();
            return;
        }

        Stage.Keep(Object);
        Config.Init();
        VarnObserver.RegisterListener(SessionEvent.accountRecordRead, OnAccountRecordRead);
        VarnObserver.RegisterListener(SessionEvent.friendRequestCame, OnFriendRequest);
        isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!isListening)
            return;

        VarnObserver.RemoveListener(SessionEvent.accountRecordRead, OnAccountRecordRead);
        VarnObserver.RemoveListener(SessionEvent.friendRequestCame, OnFriendRequest);
    }

    void OnAccountRecordRead(object? _) => GetGuildID();

    void OnFriendRequest(object? _) => NoteFriendRequest();

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.P))
            return;

        Log.Info($"Skill 1: {Prefs.GetInt(PrefsKeys.skill1)}");
        Log.Info($"Skill 2: {Prefs.GetInt(PrefsKeys.skill2)}");
        Log.Info($"Skill 3: {Prefs.GetInt(PrefsKeys.skill3)}");
    }
}

namespace Durnax.Game.Guild;

/// <summary>
/// The menu as the guild shows in it: its counters, the shop that a shortfall leads to, the start page's mail badge and
/// the frame on the header's avatar. The menu scene's controller implements it and holds its place while it is up; in
/// another scene there is none.
/// </summary>
public interface IGuildMenu
{
    /// <summary>The menu while it is up, or null.</summary>
    static IGuildMenu? Found => Singles.Find<IGuildMenu>();

    /// <summary>The menu's own object, under which its screens stand.</summary>
    SceneObject Object { get; }

    /// <summary>The mail badge on the start page's mailbox button.</summary>
    CountBadge MailBadge { get; }

    /// <summary>Brings the header's counters up to the record.</summary>
    void CatchUpCounters();

    void OpenShop();

    /// <summary>Opens the shop at its gems.</summary>
    void PressAddGem();

    /// <summary>Puts a frame around the header's avatar, or none, shows the VIP mark or not, and redraws the own profile's.</summary>
    void ShowAvatarFrame(Picture? frame, bool showsVip);
}

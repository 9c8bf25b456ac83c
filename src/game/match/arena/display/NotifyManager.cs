/*
 * Shows short notices for pickups and bonuses. Layout builds every notice once, hidden, in a
 * single column, and keeps them in two arrays whose positions are the numbers that ActiveNotify
 * and ShowBonus receive. Both hand the chosen widget to Show, which restarts its display and fade.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>Names what the player has just picked up.</summary>
public sealed class NotifyManager : View
{
    public const int SceneGift = 7;

    const int GainedExperience = 8;
    const float activetime = 16;
    const float BonusSeconds = 3;
    const float CloseSeconds = 0.5f;

    /// <summary>By pickup type, then the notice of experience that came with a gain.</summary>
    static readonly IReadOnlyList<string> NoticeKeys =
    [
        "pickupHeal", "pickupSpeed", "pickupLevel", "pickupDamage", "pickupExperience", "pickupFireRate", "pickupRefill",
        "pickupGift", "pickupExperienceGained",
    ];

    /// <summary>
    /// The position is the type that ShowBonus takes. The amounts are worked out once, when the
    /// class is initialised.
    /// </summary>
    static readonly IReadOnlyList<(string Picture, int Amount)> Bonuses =
        [("coin", 10 * GifManager.mapindex), ("coin", 5 * GifManager.mapindex), ("gem", 1), ("key", 1)];

    Widget[] notifyItem = [];
    Widget[] bonusEffList_obj = [];

    public static NotifyManager? Instance => Singles.Find<NotifyManager>();

    /// <summary>
    /// An experience pickup with an exptype above 0 shows entry 8; any other pickup shows the entry
    /// at its own number.
    /// </summary>
    public void ActiveNotify(int notifyID, int exptype) =>
        Show(notifyItem[notifyID == PowerUps.Experience && exptype > 0 ? GainedExperience : notifyID], activetime);

    public void ShowBonus(int type) => Show(bonusEffList_obj[type], BonusSeconds);

    protected override Widget Layout()
    {
        notifyItem = [.. NoticeKeys.Select((key, id) => Notice(EmblemOf(id), Label(key, Theme.SmallSize)))];
        bonusEffList_obj =
            [.. Bonuses.Select(bonus => Notice(bonus.Picture, Literal($"+{bonus.Amount}", Theme.BodySize).Colored(Theme.Gain)))];
        return Column(4, [.. notifyItem, .. bonusEffList_obj]).AlignItems(Align.Start);
    }

    protected override void OnCreate() => Singles.Set(this);

    static string EmblemOf(int id) => PickupModels.Badges[id == GainedExperience ? PowerUps.Experience : id].Emblem.Picture!;

    static Widget Notice(string picture, Label text) =>
        Row(gap: 8, Icon(picture, 36), text).Pad(16, 4).Background(Theme.Ink.WithAlpha(0.55f), 24).PassThrough().PopIn().Hidden();

    static void Show(Widget notice, float seconds)
    {
        // A fade left over from an earlier showing would otherwise hide the notice too soon. It
        // may also have stopped halfway, which is why alpha is set back to 1 below.
        notice.StopTweens();
        notice.Active = false;
        notice.Active = true;
        notice.Alpha = 1;
        notice.MoveToFront();
        notice.Animate(1, 0, CloseSeconds, alpha => notice.Alpha = alpha).Delayed(seconds).Then(() => notice.Active = false);
    }
}

/*
 * Counts down to User.vipExpired, which is read whenever the badge is enabled, and replaces the
 * time with the expired text at the end.
 */
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

/// <summary>A badge that counts the player's VIP time down.</summary>
public sealed class VipIconControl : View
{
    Label vipTimeTxt = null!;

    protected override Widget Layout() =>
        Row(gap: 12, Icon("vip", 64), vipTimeTxt = Label().Outlined().Colored(Theme.Gold)).Skinned(Skins.Well).Pad(24, 8);

    protected override void OnEnable() =>
        Run(CountDown((long)User.vipExpired, left => vipTimeTxt.Text = left, () => vipTimeTxt.Key = "vipExpired"));
}

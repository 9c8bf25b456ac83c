/*
 * Draws one tab with its alert dot and plays the tab sound on a click. TabButtonController
 * supplies the click action through SetButtonEvent and calls SwitchStatus on each of its tabs
 * whenever the selection changes.
 */
namespace Durnax.Game.Shell;

/// <summary>One tab of a <see cref="TabButtonController"/>, with its badge.</summary>
public sealed class TabItem(string key, Picture icon = default, TabButtonController.TabType type = default) : View
{
    public readonly TabButtonController.TabType tabType = type;

    /// <summary>The tab takes no clicks while it is the selected one.</summary>
    public bool isEnableInteractive { get; }

    TabButton myBtn = null!;
    Widget notifyObj = null!;

    /// <summary>
    /// The given action runs first and the badge goes after it, so a badge raised during the action
    /// is cleared by the same click.
    /// </summary>
    public void SetButtonEvent(Action action) => myBtn.Clicked.Set(action + (() => SwitchNotify(false)));

    /// <summary>
    /// The action runs for a tab being left as well as for one being selected; that is how a panel
    /// learns that it must close.
    /// </summary>
    public void SwitchStatus(bool isEnable, Action? action = null)
    {
        myBtn.Selected = isEnable;
        if (isEnableInteractive)
            myBtn.Interactable = !isEnable;
        action?.Invoke();
    }

    public void SwitchNotify(bool isEnable) => notifyObj.Active = isEnable;

    public bool IsNotifying => notifyObj.Active;

    protected override Widget Layout() =>
        Layers(myBtn = Tab(key, icon).Stretch().Holding(notifyObj = AlertDot().Hidden())
            .OnClick(() => NewAudioController.instance?.PlaySoundUITab())
            .Do(tab => tab.GreysWhenDisabled = false));
}

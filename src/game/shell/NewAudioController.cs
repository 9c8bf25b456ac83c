/*
 * Maps occasions in the menu's screens to sound effects, so that callers name what happened and
 * the choice of sound is made here alone. Build claims the place that instance looks up.
 */
using Durnax.Game.Art.Sounds;

namespace Durnax.Game.Shell;

/// <summary>The sounds of the menu's screens.</summary>
public sealed class NewAudioController : Behaviour
{
    /// <summary>
    /// Null while no controller holds the place, so callers use ?. and go without the sound, as
    /// TabItem does.
    /// </summary>
    public static NewAudioController? instance => Singles.Find<NewAudioController>();

    public void PlaySoundPanelSlideDisappearo() => Sfx.Whoosh.Play();
    public void PlaySoundButtonInfo() => Sfx.Tick.Play();
    public void PlaySoundDialogPopup() => Sfx.Lift.Play();
    public void PlaySoundPromotionOpen() => Sfx.Gem.Play();
    public void PlaySoundTick() => Sfx.Tick.Play();
    public void PlaySoundTimeBoxOpen() => Sfx.BoxOpen.Play();
    public void PlaySoundTimeBoxWait() => Sfx.BoxLand.Play();
    public void PlaySoundUITab() => Sfx.CardFlip.Play();
    public void PlaySoundUIUpgrade() => Sfx.Upgrade.Play();
    public void PlaySoundUnlockSuccess() => Sfx.Reward.Play();

    protected override void Build() => Singles.Claim(this);
}

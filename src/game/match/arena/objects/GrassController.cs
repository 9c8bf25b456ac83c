/*
 * Fades a bush's leaves by whether its InvisibleArena lists a tank of the viewer's side. HideMe
 * and ShowMe enter and remove the tank in playerOutside, then both let RunFadeColor choose the
 * tint.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>A bush's leaves, which thin out while the viewer's side is in it.</summary>
public sealed class GrassController : Behaviour
{
    const float FadeSeconds = 0.5f;

    static readonly Color visibleColor = Color.White;
    static readonly Color hideColor = Color.White.WithAlpha(0.3f);

    Visual myRenderer = null!;
    InvisibleArena invisibleArena = null!;
    Tween? fade;

    public void HideMe(TankBase viewer)
    {
        if (!invisibleArena.playerOutside.Contains(viewer))
            invisibleArena.playerOutside.Add(viewer);
        RunFadeColor();
    }

    public void ShowMe(TankBase viewer)
    {
        invisibleArena.playerOutside.Remove(viewer);
        RunFadeColor();
    }

    protected override void OnCreate()
    {
        myRenderer = Object.FindBelow<Visual>()!;
        invisibleArena = Get<InvisibleArena>();
    }

    void RunFadeColor()
    {
        // The list decides, not the caller: if two tanks are in and one leaves, the count is 1 and
        // the leaves stay at alpha 0.3.
        var wanted = invisibleArena.ContainsMyTeam() ? hideColor : visibleColor;
        // Two running fades would both write the tint; the new one starts from wherever the old
        // one stopped.
        fade?.Stop();
        fade = Object.Animate(myRenderer.Tint, wanted, FadeSeconds, tint => myRenderer.Tint = tint);
    }
}

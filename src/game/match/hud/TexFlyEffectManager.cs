namespace Durnax.Game.Match.Hud;

// TODO(hud): only what the session calls is declared.
/// <summary>Floats gains over the menu.</summary>
public sealed class TexFlyEffectManager : Behaviour
{
    public static TexFlyEffectManager? instance => Singles.Find<TexFlyEffectManager>();

    public void CreateTextFlyEff(int value, string typeImgShow, Vector3? targetPosition = null) { }
    public void ShowAllTextFlyEffect() { }
}

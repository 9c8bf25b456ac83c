namespace Durnax.Game.Tutorial;

/// <summary>The two props of the first battle: the backstop of the shooting lesson, and the shade over the arena.</summary>
public sealed class TutorialObj(SceneObject collider, SceneObject panel)
{
    public void ShowObjTutorialCollider() => collider.Active = true;

    public void HideObjTutorialCollider() => collider.Active = false;

    public void ShowObjTutorialPanel() => panel.Active = true;

    public void HideObjTutorialPanel() => panel.Active = false;
}

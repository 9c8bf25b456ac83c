namespace Durnax.Game.Config;

/// <summary>Hides some objects of the menu for as long as its own panel is open.</summary>
public sealed class MenuObjectHider : Behaviour
{
    const string MenuScene = "MainMenu";

    public SceneObject[] listObjectNeedInActive { get; init; } = [];

    SceneObject[] hidden = [];

    public static bool IsGameplayScene() => Stage.SceneName != MenuScene;

    protected override void OnEnable()
    {
        if (IsGameplayScene())
            return;

        hidden = [.. listObjectNeedInActive.Where(other => other.Active)];
        foreach (var other in hidden)
            other.Active = false;
    }

    protected override void OnDisable()
    {
        foreach (var other in hidden)
            other.IfExists()?.Active = true;
        hidden = [];
    }
}

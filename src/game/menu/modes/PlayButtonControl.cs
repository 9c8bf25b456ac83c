namespace Durnax.Game.Menu;

/// <summary>Points a hand at the play button until the player has found it a few times.</summary>
public sealed class PlayButtonControl(Widget handPressObj) : Behaviour
{
    const int BattlesWithHand = 3;
    const float CheckSeconds = 0.5f;

    public void ToggleHandPress(bool isShow) => handPressObj.Active = isShow;

    protected override void OnEnable() => Run(DelayShowPressHandAtEarlyGame());

    IEnumerator<Wait> DelayShowPressHandAtEarlyGame()
    {
        while (true)
        {
            var isNew = ApplicationUser.IsLoaded && ApplicationUser.Current.battle < BattlesWithHand;
            ToggleHandPress(isNew && MainMenu.instance?.tutorialMenuController.Active != true);
            yield return Wait.Seconds(CheckSeconds);
        }
    }
}

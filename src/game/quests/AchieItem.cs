namespace Durnax.Game.Quests;

// TODO(quests): only what the session calls is declared.
/// <summary>One row of achievements.</summary>
public sealed class AchieItem : Behaviour
{
    public int startPos;
    public int index_;
    public bool filled;

    public void setProcress(int progress, int target) { }
    public void SetCurGoogleID(int index) { }
}

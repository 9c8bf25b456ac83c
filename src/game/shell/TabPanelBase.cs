namespace Durnax.Game.Shell;

/// <summary>The content of one tab. It shows and hides itself as it is told.</summary>
public abstract class TabPanelBase : View
{
    public virtual void OpenPanel(bool isOpen) { }
}

namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    /// <summary>The chances of a box's contents, as the guest's simulation draws them.</summary>
    public void TakeBoxInfo(BoxInfo info) => boxInfo = info;
}

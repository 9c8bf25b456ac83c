namespace Durnax.Game.Shell;

/// <summary>Lets a strip of five pages, side by side around the home page, be swiped or sent to a page.</summary>
/// <param name="ground_img">The highlight that follows the page.</param>
/// <param name="main_btnList">The buttons of pages 0, 1, 2, -1 and -2.</param>
public sealed class DragMenu(Widget ground_img, IReadOnlyList<Widget> main_btnList) : Behaviour, IDragListener
{
    const float PageWidth = 1920;
    const int LastPage = 2;
    const float RestDistance = 0.5f;

    /// <summary>The share of the remaining way that each frame covers.</summary>
    public float dragSpeed { get; } = 0.1f;

    /// <summary>The shortest swipe that turns the page, in canvas units.</summary>
    public float DragRange { get; } = 108;

    bool isStartGo;

    public static DragMenu? instant => Singles.Find<DragMenu>();

    /// <summary>From -2 to 2.</summary>
    public int curPosID { get; private set; }

    Widget Strip => (Widget)Object;

    Vector2 targetPos => new(curPosID * PageWidth, 0);

    public void DragTo(int id)
    {
        curPosID = id;
        isStartGo = true;
    }

    public void OnDrag(Pointer pointer) => Strip.Offset = targetPos + new Vector2(Travel(pointer), 0);

    public void OnDragEnd(Pointer pointer)
    {
        var travel = Travel(pointer);
        var page = curPosID + Math.Sign(travel);
        if (Math.Abs(travel) >= DragRange && Math.Abs(page) <= LastPage)
            DragTo(page);
        else
            Strip.Offset = targetPos;
    }

    protected override void OnStart() => Singles.Claim(this);

    protected override void OnFrame()
    {
        if (!isStartGo)
            return;

        Strip.Offset = Vector2.Lerp(Strip.Offset, targetPos, dragSpeed);
        ground_img.Center = main_btnList[curPosID >= 0 ? curPosID : LastPage - curPosID].Center;
        if (!Input.WasPressed(Key.MouseLeft) && Vector2.Distance(Strip.Offset, targetPos) > RestDistance)
            return;

        Strip.Offset = targetPos;
        isStartGo = false;
    }

    float Travel(Pointer pointer) => (pointer.Position.X - pointer.PressPosition.X) / (Strip.Canvas?.PixelsPerUnit ?? 1);
}

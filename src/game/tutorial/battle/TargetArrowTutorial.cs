namespace Durnax.Game.Tutorial;

/// <summary>A trail of marks on the ground from the tank to its goal, which come to life one after another.</summary>
public sealed class TargetArrowTutorial : Behaviour
{
    public const int MaxArrowPreload = 25;

    /// <summary>The distance that one mark stands for.</summary>
    public const float width = 0.6f;

    const float timeCD = 0.5f;
    const float timeReload = 1;
    const float StartShare = 0.1f;

    readonly SceneObject canvasArrow = new("trail") { Active = false };
    readonly List<SceneObject> listImageObject = [];

    float tempTime = timeCD;
    float temptimeReload = timeReload;
    bool isDoneEffect;
    int arrowIndex;
    int arrowIndexFade;

    public int ShownMarks => listImageObject.Count(mark => mark.Active);

    public void Show() => canvasArrow.Active = true;

    public void Hide() => canvasArrow.Active = false;

    /// <summary>Lays the trail between two points; true while they are more than a unit apart.</summary>
    public bool UpdateRotateAndRange(Vector3 fromPoint, Vector3 toPoint)
    {
        var way = toPoint - fromPoint;
        canvasArrow.Position = fromPoint + StartShare * way;
        canvasArrow.Yaw = way.Yaw;
        UpdateListByRange(way);
        return way.Length() > 1;
    }

    /// <summary>The trail gains or loses one mark a call.</summary>
    public void UpdateListByRange(Vector3 range)
    {
        AnimationUpdate();
        var fitting = (int)(range.Length() / width);
        if (arrowIndex + 1 < fitting)
        {
            listImageObject[arrowIndex].Active = true;
            arrowIndex = Math.Min(arrowIndex + 1, MaxArrowPreload - 1);
        }
        else if (arrowIndex >= 1)
        {
            listImageObject[arrowIndex--].Active = false;
        }
    }

    protected override void Build()
    {
        Object.AddChild(canvasArrow);
        for (var i = 0; i < MaxArrowPreload; i++)
        {
            var imageArrow = canvasArrow.AddChild(TutorialArt.TrailMark());
            (imageArrow.LocalPosition, imageArrow.Active) = (Vector3.Forward * ((i + 1) * width), false);
            listImageObject.Add(imageArrow);
        }
    }

    void AnimationUpdate()
    {
        if (isDoneEffect)
        {
            temptimeReload -= Time.Delta;
            if (temptimeReload < 0)
                (isDoneEffect, temptimeReload) = (false, timeReload);
            return;
        }

        tempTime -= Time.Delta;
        if (tempTime >= 0)
            return;

        if (arrowIndex < arrowIndexFade)
        {
            (isDoneEffect, arrowIndexFade) = (true, 0);
            return;
        }

        tempTime = timeCD;
        listImageObject[arrowIndexFade++].Get<Animator>().Enabled = true;
    }
}

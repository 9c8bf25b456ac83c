namespace Durnax.Game.Shell;

/// <summary>A title and a message, with OK or with yes and no. It takes: title, content, up to two actions.</summary>
public sealed class PopupSimple : PopupBase
{
    Label titleTxt = null!;
    Label contentTxt = null!;
    Button yesBtn = null!;
    Button noBtn = null!;
    Button okBtn = null!;

    public override void OnShow(object?[] param)
    {
        base.OnShow(param);
        titleTxt.Text = $"{param[0]}";
        contentTxt.Text = $"{param[1]}";

        var actions = param.ElementAtOrDefault(2) as IReadOnlyList<Action?> ?? [];
        var isQuestion = actions.Count > 1;
        yesBtn.Active = noBtn.Active = isQuestion;
        okBtn.Active = !isQuestion;
        okBtn.Clicked.Set(actions.ElementAtOrDefault(0));
        yesBtn.Clicked.Set(actions.ElementAtOrDefault(0));
        noBtn.Clicked.Set(actions.ElementAtOrDefault(1));
    }

    // The buttons hide the popup before the caller's action runs, so that an action may show it again.
    protected override Widget Layout() =>
        Dialog(titleTxt = Label(), width: 880,
            Column(gap: 32,
                contentTxt = Paragraph().MinHeight(112),
                Row(gap: 24,
                    noBtn = Button("no", Look.Quiet, Hide),
                    yesBtn = Button("yes", Look.Primary, Hide),
                    okBtn = Button("ok", Look.Primary, Hide))))
        .OnBackKey(() => (okBtn.Active ? okBtn : noBtn).Click());
}

using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Dev.Gallery;

/// <summary>The language popup, which shows every script that the fonts have to cover.</summary>
public sealed class LanguagesPage() : GalleryPage("languages")
{
    public override void Build()
    {
        var popup = new ChooseLangPopup();
        Stage.Add(Canvas(Stars(), popup));
        popup.CreateLanguage();
    }
}

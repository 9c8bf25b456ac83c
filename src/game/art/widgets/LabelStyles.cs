namespace Durnax.Game.Art;

/// <summary>What the game adds to a label: its text table and its ink.</summary>
public static class LabelStyles
{
    extension(Label label)
    {
        /// <summary>Shows the text of a key, in whatever language is current.</summary>
        public string? Key
        {
            set
            {
                label.Text = "";
                if (!string.IsNullOrEmpty(value))
                    label.Source = () => LocalizationText.GetText(value);
            }
        }
    }

    /// <summary>Sets a text off from a bright or busy ground. Say it after the font size, which it is scaled to.</summary>
    public static T Outlined<T>(this T label) where T : Label
    {
        const float OutlineShare = 0.085f;
        const float DropShare = 0.07f;

        label.Ink = label.Ink with
        {
            Outline = label.FontSize * OutlineShare,
            Drop = label.FontSize * DropShare,
            OutlineColor = Theme.Ink,
        };
        return label;
    }
}

using Durnax.Engine.Text;

namespace Durnax.Game.Guild;

/// <summary>The pieces of the guild's notices and mails. Whatever a player wrote is escaped before it joins rich text.</summary>
public static class GuildTexts
{
    public const string Position = "#POSITION";
    public const string ItemName = "#ITEMNAME";
    public const string GuildName = "#GUILDNAME";
    public const string Red = "FF0000";
    public const string Blue = "00D2FF";

    public static string Escaped(string? text) => RichText.Escape(text ?? "");

    /// <summary>A piece in a colour, given as six hexadecimal digits; with a blank before the piece when asked.</summary>
    public static string Colored(string piece, string color, bool blankBefore = false) =>
        $"<color=#{color}>{(blankBefore ? " " : "")}{piece}</color>";

    /// <summary>A name that a player chose, escaped and coloured.</summary>
    public static string Named(string? name, string color, bool blankBefore = false) =>
        Colored(Escaped(name), color, blankBefore);
}

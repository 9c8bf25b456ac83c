using System.Text;

namespace Durnax.Game.Localisation;

/// <summary>Codes that a player reads out or copies by hand, such as an account's id for an appeal.</summary>
public static class Identifiers
{
    const int GroupLength = 4;

    /// <summary>
    /// A long code in groups of four, as "46d0 8682 4097 e4a3 95cf ff46", which a player can read back without losing
    /// their place. Its spaces do not break, so that a line never cuts the code in two.
    /// </summary>
    public static string Readable(string? code)
    {
        if (string.IsNullOrEmpty(code) || code.Length <= GroupLength * 2)
            return code ?? "";

        var grouped = new StringBuilder(code.Length + code.Length / GroupLength);
        for (var start = 0; start < code.Length; start += GroupLength)
        {
            if (start > 0)
                grouped.Append('\u00A0');
            grouped.Append(code, start, Math.Min(GroupLength, code.Length - start));
        }

        return grouped.ToString();
    }
}

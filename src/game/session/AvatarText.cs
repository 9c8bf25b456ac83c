namespace Durnax.Game.Session;

/// <summary>An avatar as records carry it: "1|" and a built-in icon's number, or "2|" and a social-network id.</summary>
public readonly record struct AvatarText(string Kind, string Value)
{
    public const string Default = "1|0";

    public bool IsBuiltIn => Kind == "1";

    public bool IsSocial => Kind == "2";

    public static AvatarText Parse(string? text) =>
        text?.Split('|') is [var kind, var value, ..] ? new(kind, value) : new("", "");

    public static string BuiltIn(int index) => $"1|{index}";
}

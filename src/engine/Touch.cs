namespace Durnax.Engine;

public enum TouchPhase { Began, Moved, Held, Ended }

/// <summary>A finger on the screen: the mouse while its left button is down, or a virtual one that a key stands for.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public const int MouseId = 0;
}

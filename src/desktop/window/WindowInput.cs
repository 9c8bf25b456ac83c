/*
 * Reads the window's keys, characters and mouse once per Poll and passes them to the app's
 * InputState as presses, releases, typing and moves. Events waiting in the X11 queue are copied
 * first, then the library polls, and the mouse is handled before the keys. TypingOrder puts the
 * typed letters back among the keys. What is held is remembered from poll to poll, so that a later
 * poll can send the release.
 */
using System.Collections.Frozen;
using Raylib_cs;

namespace Durnax.Desktop.Window;

/// <summary>Passes what happens to the window's keys and mouse on to an app.</summary>
sealed class WindowInput(GameWindow window, InputState input)
{
    static readonly FrozenDictionary<KeyboardKey, Key> Keys = MapKeys().ToFrozenDictionary();

    readonly List<(Key Button, bool Down, Vector2 Position)> waitingButtons = [];
    readonly List<WaitingPress> waitingPresses = [];
    readonly List<string> typed = [];
    readonly TypingOrder typing = new();
    readonly HashSet<Key> heldButtons = [];
    readonly List<KeyboardKey> heldKeys = [];
    /// <summary>
    /// NaN equals nothing, so the first position read is passed on wherever the mouse is.
    /// </summary>
    Vector2 mouse = new(float.NaN);

    public void Poll()
    {
        // Both looks must come before the library's poll, which empties the queue they read.
        X11.PeekButtons(waitingButtons);
        X11.PeekKeyPresses(waitingPresses);
        Raylib.PollInputEvents();
        ReadMouse();

        // At a low frame rate one poll holds a word and the keys among it, and a field must see them in the order typed.
        typed.Clear();
        while (Raylib.GetCharPressed() is var character and not 0)
            typed.Add(char.ConvertFromUtf32(character));
        typing.Begin(waitingPresses, typed);
        ReadKeys();
    }

    void ReadMouse()
    {
        // A tap that began and ended since the last poll is replayed as a press and a release; the
        // state read afterwards then finds nothing to change.
        foreach (var (button, down, position) in waitingButtons)
        {
            MoveMouse(position);
            SetButton(button, down);
        }

        MoveMouse(Raylib.GetMousePosition());
        SetButton(Key.MouseLeft, Raylib.IsMouseButtonDown(MouseButton.Left));
        SetButton(Key.MouseRight, Raylib.IsMouseButtonDown(MouseButton.Right));
        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0f)
            input.TurnWheel(notches);
    }

    void MoveMouse(Vector2 fromTopLeft)
    {
        // The app's y counts from the bottom: in a window 720 high, 100 from the top becomes 620.
        var position = fromTopLeft with { Y = window.Size.Y - fromTopLeft.Y };
        if (position != mouse)
            input.MoveMouse(mouse = position);
    }

    void SetButton(Key button, bool down)
    {
        // Add and Remove tell whether anything changed, so a button found both in the queue and in
        // the current state is pressed only once.
        if (down && heldButtons.Add(button))
            input.Press(button);
        else if (!down && heldButtons.Remove(button))
            input.Release(button);
    }

    void ReadKeys()
    {
        // The queue of presses also has the keys that are already up again.
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (pressed == KeyboardKey.F11)
                window.ToggleFullScreen();
            else if (Keys.TryGetValue(pressed, out var key))
            {
                typing.BeforePress(key, input.Type);
                Press(pressed, key);
            }
        }

        typing.End(input.Type);

        // Backwards, because Release takes the key out of this list. A key pressed and let go
        // within one poll was added above and is released here.
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyDown(heldKeys[i]))
                Release(heldKeys[i]);
            else if (Raylib.IsKeyPressedRepeat(heldKeys[i]))
                input.Press(Keys[heldKeys[i]]);
        }
    }

    void Press(KeyboardKey pressed, Key key)
    {
        // A key still listed as held went up and down again between looks, so its release is sent
        // before the new press.
        Release(pressed);
        heldKeys.Add(pressed);
        input.Press(key);
    }

    void Release(KeyboardKey released)
    {
        if (heldKeys.Remove(released))
            input.Release(Keys[released]);
    }

    static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftAlt] = Key.Alt,
            [KeyboardKey.RightAlt] = Key.Alt,
        };
        if (OperatingSystem.IsMacOS())
            keys[KeyboardKey.LeftSuper] = keys[KeyboardKey.RightSuper] = Key.Control;

        // Digits have different names on the two sides, so they are mapped by distance from zero:
        // 7 on the row and on the keypad both become Digit0 + 7.
        for (var digit = 0; digit <= 9; digit++)
            keys[KeyboardKey.Zero + digit] = keys[KeyboardKey.Kp0 + digit] = Key.Digit0 + digit;

        // Letters, arrows and editing keys have the same names on both sides.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake))
                keys[namesake] = key;
        }

        return keys;
    }
}

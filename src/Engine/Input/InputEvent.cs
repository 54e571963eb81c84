namespace Engine;

/// <summary>One thing the player did. The host queues these in order, so that nothing shorter than a frame is lost.</summary>
/// <param name="Position">Screen pixels from the bottom left corner; set for the pointer and wheel kinds.</param>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, float Wheel = 0, Key Key = Key.None, char Character = '\0')
{
    public static InputEvent PointerMove(Vector2 position) => new(InputKind.PointerMove, position);

    public static InputEvent PointerDown(Vector2 position) => new(InputKind.PointerDown, position);

    public static InputEvent PointerUp(Vector2 position) => new(InputKind.PointerUp, position);

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    public static InputEvent Scroll(Vector2 position, float notches) => new(InputKind.Wheel, position, notches);

    /// <summary>May repeat while the key is held.</summary>
    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp, Key: key);

    public static InputEvent Typed(char character) => new(InputKind.Text, Character: character);
}

public enum InputKind { PointerMove, PointerDown, PointerUp, Wheel, KeyDown, KeyUp, Text }

/// <summary>The keys that mean something other than text. <see cref="Paste"/> is the platform's shortcut for it.</summary>
public enum Key { None, Escape, Enter, Space, Backspace, Delete, Left, Right, Home, End, Paste, F1 }

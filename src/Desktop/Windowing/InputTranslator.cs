/*
 * Keeps the last pointer position and hands each recognised SDL event to the callback before
 * Translate returns, so events must be passed in the order they came. Keys without a mapping
 * deliver nothing; typed characters come from text events instead.
 */
namespace Desktop.Windowing;

/// <summary>Turns SDL's mouse and keyboard events into the engine's, one for one, so that no quick click is lost.</summary>
internal sealed class InputTranslator(Action<InputEvent> deliver)
{
    private const byte LeftButton = 1;
    /// <summary>
    /// Each modifier mask joins the left and right key, here 0x0040 and 0x0080, so any common bit
    /// means that one is held.
    /// </summary>
    private const int ControlKeys = 0x00C0;
    private const int CommandKeys = 0x0C00;
    private const int FromScanCode = 1 << 30;
    private const int AltKeys = 0x0300;

    private Vector2 pointer;

    public void Translate(SdlEvent next, float windowHeight)
    {
        // SDL counts down from the top edge, the engine up from the bottom, and the half aims at
        // the pixel's centre: in a window 720 high, row 0 becomes 719.5 and row 719 becomes 0.5.
        if (next.Type is SdlEventType.MouseMove or SdlEventType.MouseDown or SdlEventType.MouseUp)
            pointer = new Vector2(next.MouseX + 0.5f, windowHeight - next.MouseY - 0.5f);

        switch (next.Type)
        {
            case SdlEventType.MouseMove:
                deliver(InputEvent.PointerMove(pointer));
                break;
            case SdlEventType.MouseDown when next.Button == LeftButton:
                deliver(InputEvent.PointerDown(pointer));
                break;
            case SdlEventType.MouseUp when next.Button == LeftButton:
                deliver(InputEvent.PointerUp(pointer));
                break;
            // Scrolls at the stored position, as only the mouse events above update it.
            case SdlEventType.Wheel when next.WheelNotches != 0:
                deliver(InputEvent.Scroll(pointer, next.WheelNotches));
                break;
            case SdlEventType.KeyDown when KeyOf(next) is not Key.None and var key:
                deliver(InputEvent.KeyDown(key));
                break;
            case SdlEventType.KeyUp when KeyOf(next) is not Key.None and var key:
                deliver(InputEvent.KeyUp(key));
                break;
            case SdlEventType.Text:
                foreach (var character in next.Text)
                    deliver(InputEvent.Typed(character));
                break;
        }
    }

    /// <summary>F11, or Alt with Enter: the window's business, which the game does not see.</summary>
    public static bool IsFullScreenToggle(SdlEvent next) =>
        next.KeyCode == (FromScanCode | 68) || (KeyOf(next) == Key.Enter && (next.KeyModifiers & AltKeys) != 0);

    /// <summary>
    /// A plain v pressed maps to None and arrives as text alone, but its release still maps to
    /// Paste, so a KeyUp may come without a KeyDown.
    /// </summary>
    private static Key KeyOf(SdlEvent next) => next.KeyCode switch
    {
        27 => Key.Escape,
        ' ' => Key.Space,
        '\r' or (FromScanCode | 88) => Key.Enter,
        '\b' => Key.Backspace,
        127 => Key.Delete,
        FromScanCode | 80 => Key.Left,
        FromScanCode | 79 => Key.Right,
        FromScanCode | 74 => Key.Home,
        FromScanCode | 77 => Key.End,
        FromScanCode | 58 => Key.F1,
        // The modifier may have been let go before the letter.
        'v' when next.Type == SdlEventType.KeyUp || (next.KeyModifiers & (ControlKeys | CommandKeys)) != 0 => Key.Paste,
        _ => Key.None,
    };
}

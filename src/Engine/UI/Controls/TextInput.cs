/*
 * Edits a string at a caret and shows both through one label. A press takes the keyboard focus,
 * and OnFocusChanged opens or closes the editing. Typed characters, pastes and keys all end in
 * Change, which keeps the caret within the text, redraws, and then reports a changed text.
 * OnUpdate redraws just for the blinking.
 */
namespace Engine.UI;

/// <summary>A field of plain text. A press starts the editing; Enter, Escape or a press elsewhere ends it.</summary>
public sealed class TextInput : Selectable, IKeyboardTarget
{
    private const string CaretMark = "|";
    /// <summary>
    /// The same mark, transparent, keeps its width, so the text after the caret stays put while it
    /// blinks.
    /// </summary>
    private const string HiddenCaretMark = "<#0000>|</color>";

    private string text = "";
    private int caret;
    private bool isEditing;
    private bool isCaretLit;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public SceneObject? Placeholder { get; init; }

    /// <summary>
    /// Limits what is typed or pasted; a longer text set from code is kept whole and takes no more
    /// input.
    /// </summary>
    public int MaxLength { get; init; } = 500;

    public string Text { get => text; set => Change(value, value.Length); }

    public Event<string> OnValueChanged { get; } = new();
    public Event OnEditBegan { get; } = new();
    public Event<string> OnEditEnded { get; } = new();

    protected override bool HasFocus => isEditing;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable)
            Input.Focus = this;
    }

    void IKeyboardTarget.OnFocusChanged(bool hasFocus)
    {
        (isEditing, caret) = (hasFocus, text.Length);
        RefreshState();
        Show();
        if (hasFocus)
            OnEditBegan.Raise();
        else
            OnEditEnded.Raise(text);
    }

    void IKeyboardTarget.OnTyped(char character) => Insert(character.ToString());

    /// <summary>
    /// Escape keeps the text as Enter does. Left at 0 gives -1, which Change clamps.
    /// </summary>
    void IKeyboardTarget.OnKey(Key key)
    {
        if (key is Key.Enter or Key.Escape)
            Input.Focus = null;
        else if (key == Key.Paste)
            Insert(World.Current.Host.Clipboard.ReplaceLineEndings(" "));
        else if (key == Key.Backspace && caret > 0)
            Change(text.Remove(caret - 1, 1), caret - 1);
        else if (key == Key.Delete && caret < text.Length)
            Change(text.Remove(caret, 1), caret);
        else
            Change(text, key switch { Key.Left => caret - 1, Key.Right => caret + 1, Key.Home => 0, Key.End => text.Length, _ => caret });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnUpdate()
    {
        // Lit for the first 0.6 of a second: at 12.7 the rest is 0.7, so it goes dark.
        if (!isEditing || isCaretLit == FrameTime.RealTime % 1 < 0.6)
            return;
        isCaretLit = !isCaretLit;
        Show();
    }

    protected override void OnDisable()
    {
        if (isEditing)
            Input.Focus = null;
        base.OnDisable();
    }

    /// <summary>A zero-width space after each opening bracket keeps what was typed from being read as a tag.</summary>
    private static string Escaped(string plain) => plain.Replace("<", "<\u200B", StringComparison.Ordinal);

    private void Insert(string typed)
    {
        // Filtered before the count, so dropped characters use up no room: with 498 of 500 taken,
        // pasting "abcd" adds "ab".
        var accepted = string.Concat(typed.Where(c => !char.IsControl(c) && !char.IsSurrogate(c)).Take(MaxLength - text.Length));
        Change(text.Insert(caret, accepted), caret + accepted.Length);
    }

    private void Change(string value, int caretAfter)
    {
        // Compared before the assignment; a mere caret move redraws without raising the event.
        var isChanged = text != value;
        (text, caret) = (value, Math.Clamp(caretAfter, 0, value.Length));
        Show();
        if (isChanged)
            OnValueChanged.Raise(text);
    }

    private void Show()
    {
        // The halves are escaped apart from the mark, whose own tag must still work.
        Label.Text = Escaped(text[..caret]) + (!isEditing ? "" : isCaretLit ? CaretMark : HiddenCaretMark) + Escaped(text[caret..]);
        Placeholder?.IsActive = text.Length == 0 && !isEditing;
    }
}

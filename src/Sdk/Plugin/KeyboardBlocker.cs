namespace Orvelle;

/// <summary>While it is enabled, no key reaches the game behind it: not even the back key.</summary>
public sealed class KeyboardBlocker : Component, IKeyboardTarget
{
    void IKeyboardTarget.OnFocusChanged(bool hasFocus) { }

    void IKeyboardTarget.OnTyped(char character) { }

    void IKeyboardTarget.OnKey(Key key) { }

    protected override void OnEnable() => Input.Focus = this;

    // A click takes the focus away.
    protected override void OnUpdate() => Input.Focus = this;

    protected override void OnDisable()
    {
        if (Input.Focus == this)
            Input.Focus = null;
    }
}

using Core.Utils;

namespace Game.UI;

/// <summary>
/// Counts a part of the interface outside the HUD, such as Mrs Thistlewick and her words, among the HUD's controls while it is in
/// sight: what hangs over the scene gives way to it as to them (see <see cref="ControlsKeptClear"/>).
/// </summary>
public sealed class KeptClear : Component
{
    private SwitchedOn<KeptClear>? switchedOn;

    protected override void OnEnable() => switchedOn = SwitchedOn<KeptClear>.Join(this);

    protected override void OnDisable() => switchedOn?.Leave(this);
}

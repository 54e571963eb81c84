namespace Engine.UI;

/// <summary>Cuts off whatever its descendants draw outside its rectangle; what is cut off takes no input.</summary>
public sealed class UiClip : UiComponent;

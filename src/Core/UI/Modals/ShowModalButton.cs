using Core.Serialization;
using Engine.UI;

namespace Core.UI;

/// <summary>Makes the button on its object open a window that needs no arguments.</summary>
public sealed class ShowModalButton : Component
{
    [Inject] private ModalsInfo modalsInfo = null!;
    [Inject] private IModalsController modals = null!;

    /// <summary>The type of a component on the window's root.</summary>
    [TypeConstraint(typeof(Component), "Modal$")]
    public required SerializableType Modal { get; init; }

    public void Show()
    {
        if ((Type?)Modal is { } type && modalsInfo.TryGet(type, out var info))
            modals.Show(info, type, []);
        else
            Log.Error($"Cannot show modal of type '{Modal}'", this);
    }

    protected override void OnCreate()
    {
        if (SceneObject.Find<Button>() is { } button)
            Listen(button.OnClick, Show);
    }
}

using Engine.Animation;
using Engine.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>
/// Makes its object a window of the stack. It goes first on the root, so that the screens beside it are still whole when the
/// hidden callbacks run.
/// </summary>
public sealed class CanvasModal : Component, IModal
{
    private const string HideTrigger = "Hide";

    [Inject] private ModalsController<CanvasModal>? controller = null;
    private bool? wasObscured;

    /// <summary>Unless set, the group on the window's object.</summary>
    public UiGroup? ModalGroup { get => field ??= SceneObject.Find<UiGroup>(); init; }

    /// <summary>
    /// An <see cref="Animator"/> or an <see cref="IModalAnimationProvider"/>; unless set, the one on the window's object.
    /// </summary>
    public Component? AnimationProvider
    {
        get => field ??= SceneObject.Find<Animator>() ?? SceneObject.Find<IModalAnimationProvider>() as Component;
        init;
    }

    public bool IsReusable { get; set; }

    public bool IsHideable { get; set; } = true;

    /// <summary>The window keeps the sorting order of its template, wherever it is on the stack.</summary>
    public bool GlobalDrawOrder { get; init; }

    public bool IsHiding { get; private set; }

    /// <summary>Whether another window covered it at the last change of the stack; false before the first.</summary>
    public bool WasObscured => wasObscured ?? false;

    /// <summary>
    /// Raised when the window comes to be covered by another, or to be the top one: whenever another is the top, it is covered.
    /// </summary>
    public Event<bool> OnObscured { get; } = new();

    public Event OnWillHide { get; } = new();

    /// <summary>Raised when the window is destroyed, after it has left the stack.</summary>
    public Event OnHidden { get; } = new();

    public int DrawOrder
    {
        get => Layer.SortingOrder;
        set
        {
            if (!GlobalDrawOrder)
                Layer.SortingOrder = value;
        }
    }

    /// <summary>False lets the pointer through the whole window.</summary>
    public bool IsInteractable
    {
        get => ModalGroup?.BlocksInput ?? true;
        set
        {
            if (ModalGroup is null)
                Log.Warning($"{SceneObject.Name} has no group to control it");
            else
                ModalGroup.BlocksInput = value;
        }
    }

    private UiLayer Layer => SceneObject.Require<UiLayer>();

    public void ListenHidden(Action callback) => OnHidden.AddListener(callback);

    public void ForgetHidden(Action callback) => OnHidden.RemoveListener(callback);

    public void ListenWillHide(Action callback) => OnWillHide.AddListener(callback);

    public void ForgetWillHide(Action callback) => OnWillHide.RemoveListener(callback);

    public void Hide()
    {
        if (IsHiding || !IsHideable)
            return;

        // Marked first, so that a listener that hides the window again does not recurse.
        IsHiding = true;
        Log.Guard(OnWillHide.Raise);
        IsInteractable = false;
        if (StartHideAnimation() is { } seconds)
            DestroyAfter(seconds).Forget();
        else
            SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        if (controller is null)
            return;
        Listen(controller.OnStackChanged, UpdateStack);
        controller.PushTop(this);
    }

    protected override void OnDestroy()
    {
        Log.Guard(() => controller?.Pop(this));
        OnHidden.Raise();
    }

    private void UpdateStack(IReadOnlyList<CanvasModal> stack)
    {
        if (stack.Count == 0)
            return;
        var isObscured = stack[^1] != this;
        if (wasObscured == isObscured)
            return;
        wasObscured = isObscured;
        OnObscured.Raise(isObscured);
    }

    private float? StartHideAnimation()
    {
        if (AnimationProvider is not Animator animator)
            return (AnimationProvider as IModalAnimationProvider)?.Hide();
        animator.SetTrigger(HideTrigger);
        return animator.PlayingLength;
    }

    /// <summary>Goes a fraction of a frame before the animation ends, so that its first pose is never seen again.</summary>
    private async Routine DestroyAfter(float seconds)
    {
        var frame = FrameTime.SmoothDelta;
        await Wait.Seconds(MathF.Max(frame, seconds - Const.GoldenInvSq * frame), DestroyToken);
        SceneObject.Destroy();
    }
}

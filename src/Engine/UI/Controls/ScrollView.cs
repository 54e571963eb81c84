namespace Engine.UI;

/// <summary>Moves its content along one axis by drag and wheel. The content's parent is the viewport, and should clip.</summary>
public sealed class ScrollView : UiComponent, IPointerDownHandler, IDragHandler, IScrollHandler
{
    private const float WheelStep = 72;
    private const float Friction = 6;
    private const float RestingSpeed = 8;

    private float velocity;
    private float draggedThisFrame;
    private bool isDragging;
    private float reportedOffset;

    /// <summary>Anchored and pivoted at the viewport's top or left edge.</summary>
    public required UiObject Content { get; init; }

    public Orientation Axis { get; init; } = Orientation.Vertical;

    /// <summary>Stretched along its parent to show which part is in view; the parent is inactive while everything is.</summary>
    public UiObject? Thumb { get; init; }

    public UiObject Viewport => Content.Parent as UiObject ?? Ui;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in a frame in which the content has moved.</summary>
    public Event<float> OnScrolled { get; } = new();

    /// <summary>By how much the content is longer than the viewport.</summary>
    public float Range => MathF.Max((Content.Size - Viewport.Size).On(Axis), 0);

    /// <summary>Units from the content's top or left edge to the viewport's.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.On(Axis) * Direction;
        set => Content.AnchoredPosition = Content.AnchoredPosition.With(Axis, Math.Clamp(value, 0, Range) * Direction);
    }

    /// <summary>1 at the top and 0 at the bottom; 0 at the left and 1 at the right.</summary>
    public float NormalizedPosition
    {
        get => Flipped(Maths.InverseLerp(0, Range, Offset));
        set => (Offset, velocity) = (Flipped(value) * Range, 0);
    }

    private float Direction => Axis == Orientation.Vertical ? 1 : -1;

    public void OnPointerDown(PointerEvent pointer) => velocity = 0;

    public void OnDrag(PointerEvent pointer)
    {
        var distance = pointer.Delta.On(Axis) / UiLayer.Scale * Direction;
        isDragging = true;
        draggedThisFrame += distance;
        Offset += distance;
    }

    public void OnDragEnd(PointerEvent pointer) => isDragging = false;

    /// <summary>Each notch adds the speed that friction uses up over one step.</summary>
    public void OnScroll(PointerEvent pointer) => velocity -= pointer.Scroll * WheelStep * Friction;

    protected override void OnDisable() => (isDragging, velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        var seconds = FrameTime.UnscaledDelta;
        if (isDragging && seconds > 0)
            velocity = float.Lerp(velocity, draggedThisFrame / seconds, 0.5f);
        else if (!isDragging)
            Glide(seconds);
        draggedThisFrame = 0;

        ShowThumb();
        if (reportedOffset == Offset)
            return;
        reportedOffset = Offset;
        OnScrolled.Raise(NormalizedPosition);
    }

    private void Glide(float seconds)
    {
        var kept = MathF.Exp(-Friction * seconds);
        var target = Offset + velocity * (1 - kept) / Friction;
        if (target != Offset || Offset > Range)
            Offset = target;
        velocity = MathF.Abs(velocity) < RestingSpeed || MathF.Abs(Offset - target) > 0.01f ? 0 : velocity * kept;
    }

    private void ShowThumb()
    {
        if (Thumb is null)
            return;
        Thumb.Parent?.IsActive = Range > 1;
        var share = Maths.Clamp01(Viewport.Size.On(Axis) / MathF.Max(Content.Size.On(Axis), 1));
        var start = NormalizedPosition * (1 - share);
        (Thumb.AnchorMin, Thumb.AnchorMax) = (Vector2.Zero.With(Axis, start), Vector2.One.With(Axis, start + share));
    }

    private float Flipped(float share) => Axis == Orientation.Vertical ? 1 - share : share;
}

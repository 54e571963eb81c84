namespace Game.UI.Units.Profiles;

/// <summary>A card with two faces that turns over.</summary>
public sealed class ProfileCardUI : Component
{
    /// <summary>How far each side moves in, as a share of the width, is twice this half-way through a turn.</summary>
    private const float Narrowing = 0.24f;

    private float lastAnimatedT;

    public float FlipDuration { get; init; } = 0.125f;
    public required UiObject BaseRect { get; init; }
    public required UiGroup Back { get; init; }
    public required UiGroup Front { get; init; }

    /// <summary>Whether the front is up.</summary>
    public bool IsPresented { get; private set; }

    public void SetPresented(bool isPresented, bool animated)
    {
        IsPresented = isPresented;
        Tween.Kill(this);
        if (animated)
            Tween.Value(lastAnimatedT, isPresented ? 1 : 0, FlipDuration, Draw).Eased(Eases.OutQuad).For(this);
        else
            Draw(isPresented ? 1 : 0);
    }

    public void SwitchPresented() => SetPresented(!IsPresented, animated: true);

    protected override void OnStart() => SetPresented(IsPresented, animated: false);

    private static void Turn(UiGroup face, float share) =>
        (face.SceneObject.LocalScale, face.Alpha) = (new Vector3(share, 1, 1), MathF.Sqrt(share));

    private void Draw(float t)
    {
        var inset = (1 - MathF.Cos(MathF.Tau * t)) * Narrowing;
        (BaseRect.AnchorMin, BaseRect.AnchorMax) = (new Vector2(inset, 0), new Vector2(1 - inset, 1));
        Turn(Back, Maths.Clamp01(1 - 2 * t));
        Turn(Front, Maths.Clamp01(2 * t - 1));
        lastAnimatedT = t;
    }
}

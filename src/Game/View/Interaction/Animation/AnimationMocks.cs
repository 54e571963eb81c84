namespace Game.View.Interaction;

/// <summary>The placeholder clips of a scene's animator graphs by name. Controllers swap real clips into their places.</summary>
public sealed class AnimationMocks : Dictionary<string, AnimationClip>
{
    public const string Action = "Action";
    public const string Item = "Item";
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
}

/// <summary>The parameters that the game sets on animators.</summary>
public static class AnimatorParameters
{
    public const string Action = "Action";
    public const string ActionSpeed = "ActionSpeed";
    public const string Speed = "Speed";
    public const string Item = "Item";
    public const string Open = "Open";
    public const string IsRequested = "IsRequested";
    public const string Offset = "Offset";
}

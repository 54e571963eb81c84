using Game.Data.Skins;

namespace Content.Characters;

/// <summary>The skeleton that every character shares, so that one clip serves them all.</summary>
public static class Bones
{
    /// <summary>All of the character but its shadow. It turns about the soles.</summary>
    public const string Rig = "Rig";

    public const string Shadow = "Shadow";
    public const string Body = nameof(BodyPart.Body);
    public const string Head = nameof(BodyPart.Head);
    public const string LArm = nameof(BodyPart.LArm);
    public const string RArm = nameof(BodyPart.RArm);
    public const string LLeg = nameof(BodyPart.LLeg);
    public const string RLeg = nameof(BodyPart.RLeg);
    public const string LHand = "LHand";
    public const string RHand = "RHand";

    /// <summary>Where something is held in both hands.</summary>
    public const string Load = "Load";

    /// <summary>Shrunk away, they uncover the closed lids that are drawn on the head.</summary>
    public const string Eyes = "Eyes";

    /// <summary>What a gnome goes about with. Clips that need both hands shrink it away.</summary>
    public const string Tool = "Tool";

    /// <summary>Everyone's hips are this high, which is what lets one pose seat them all.</summary>
    public const float HipHeight = 0.2f;
}

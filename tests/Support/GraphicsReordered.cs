using Engine.UI;

namespace Testing;

/// <summary>
/// Graphics before, between and after others, and the changes that a list filled again must follow: one coming or going early,
/// one coming or going late, and the first drawn last. A change is named by the words of these that it makes.
/// </summary>
public sealed record GraphicsReordered(UiObject Early, UiObject First, UiObject Middle, UiObject Late)
{
    public static readonly TheoryData<string> Changes =
        ["insert early", "remove early", "insert early, remove late", "remove early, insert late", "draw the first last"];

    public void Make(string change, Func<UiObject> insertedEarly, Func<UiObject> insertedLate)
    {
        if (change.Contains("insert early"))
            Early.AddChild(insertedEarly());
        if (change.Contains("remove early"))
            First.IsActive = false;
        if (change.Contains("insert late"))
            Late.AddChild(insertedLate());
        if (change.Contains("remove late"))
            Middle.IsActive = false;
        if (change == "draw the first last")
            First.SiblingIndex = 10;
    }
}

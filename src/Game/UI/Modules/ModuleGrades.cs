namespace Game.UI.Modules;

/// <summary>What the module windows read from a module.</summary>
public static class ModuleGrades
{
    /// <summary>The grade's lasting effect on the param, or 0.</summary>
    public static double ValueOf(this ModuleInfo.Grade grade, ParamId? id) => grade.TryGetSince(id, out var effect) ? effect.Value : 0;

    /// <summary>The time that a site still takes with the builders who are on it.</summary>
    public static string FormatRemaining(this ConstructableModule? site, float remaining) =>
        Countdown.FormatShort(TimeUtility.FromSeconds(remaining * (site?.DurationRate ?? 1)));

    /// <summary>Keeps the anchor's rectangle over the middle of the module.</summary>
    public static void Follow(this WorldAnchor anchor, ModuleView view) =>
        (anchor.Anchor, anchor.AnchorOffset) = (view.SceneObject, view.LocalBounds.Center);
}

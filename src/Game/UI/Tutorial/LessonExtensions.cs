using System.Diagnostics.CodeAnalysis;

namespace Game.UI.Tutorial;

/// <summary>What several lessons ask of guests, the camera and controls.</summary>
internal static class LessonExtensions
{
    /// <summary>Checked in and not turned to stone: a guest whose window can be opened.</summary>
    public static bool IsStaying([NotNullWhen(true)] this UnitView? guest) =>
        guest.IsAlive() && guest.IsActiveAndEnabled && guest.IsPersistent() && !guest.IsFatal;

    public static UnitView? FindStaying(this UnitsView units, UnitsGroup group) =>
        units.UnitViews.FirstOrDefault(view => view.IsContained(group) && view.IsStaying());

    public static ModuleView? FirstOf(this LocationView location, ModuleId? id) =>
        location.TryGet(id, out var views) && views is [var first, ..] ? first : null;

    /// <summary>Called every frame, because a window puts its own price back whenever it refreshes.</summary>
    public static void KeepFree(this TradeButton button)
    {
        if (button.Money is not MoneyFree)
            button.Money = new MoneyFree();
        if (!button.IsInteractable)
            button.IsInteractable = true;
    }
}

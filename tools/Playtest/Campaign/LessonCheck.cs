using Content;
using Content.Headless;
using Content.UI;
using Core.UI;
using Engine.Headless;
using Engine.Rendering;
using Engine.UI;
using Game.Data.Modules;
using Game.Data.Units;
using Game.UI;
using Game.UI.Tutorial;
using Game.View.Interaction;
using Game.View.Locations;
using Game.View.Units;
using Orvelle.Localization;

namespace Playtest.Campaign;

/// <summary>
/// Looks at each step of a lesson just before the pupil acts on it, as a newcomer would: what Mrs Thistlewick speaks of is in
/// sight, the control that the finger points at can be clicked and is not covered, every locked control within reach would say
/// why it refuses a click, and nothing that hangs over the scene stands over her or the HUD's controls for longer than it takes to
/// give way.
/// </summary>
internal sealed class LessonCheck(HeadlessGame game, Player player)
{
    private const float Margin = 16;

    /// <summary>Longer than a mark takes to fade or step aside once it has run into a control.</summary>
    private const double GivingWaySeconds = 0.5;

    private readonly HashSet<string> faults = [];

    /// <summary>The marks that were over the interface at the last look, and since when.</summary>
    private Dictionary<SceneObject, double> overSince = [];

    public IReadOnlyCollection<string> Faults => faults;

    public int Steps { get; private set; }

    /// <summary>
    /// What each line speaks of: a fault when it is out of sight, or nothing. Every line is listed, those that speak of nothing in
    /// particular with <see cref="Nothing"/>, so that a new line has to say what must be in sight when it is read.
    /// </summary>
    private Dictionary<string, Func<string?>> Subjects => new()
    {
        ["tutor_registration_0"] = Nothing,
        ["tutor_registration_1"] = Nothing,
        ["tutor_registration_2"] = Nothing,
        ["tutor_registration_3"] = () => Room(Modules.ReceptionDesk),
        ["tutor_registration_4"] = () => Room(Modules.ReceptionDesk),
        ["tutor_registration_5"] = () => Room(Modules.ReceptionDesk),
        ["tutor_registration_6"] = Nothing,
        ["tutor_registration_7"] = Nothing,
        ["tutor_registration_8"] = Nothing,
        ["tutor_registration_9"] = Nothing,
        ["tutor_upgrade_0"] = () => Room(Modules.Room),
        ["tutor_upgrade_1"] = () => Room(Modules.Room),
        ["tutor_upgrade_2"] = () => Room(Modules.Room),
        ["tutor_build_0"] = () => Room(Modules.Room, view => !view.IsOwned),
        ["tutor_build_1"] = () => Room(Modules.Room, view => view.Module.UpgradeDurationRemain.Value > 0),
        ["tutor_hire_0"] = () => Room(Modules.BuildersHut),
        ["tutor_hire_1"] = Nothing,
        ["tutor_hire_2"] = () => Figure(Hud.Figures),
        ["tutor_hire_3"] = () => Figure($"{Hud.Buttons}/{Hud.StaffButton}"),
        ["tutor_hire_4"] = Nothing,
        ["tutor_quest_0"] = () => Figure(Hud.Quests),
        ["tutor_inspection_0"] = Nothing,
        ["tutor_inspection_1"] = () => Vehicle<FatalUnitsRemovalView>(),
        ["tutor_inspection_2"] = Nothing,
        ["tutor_inspection_3"] = Nothing,
        ["tutor_inspection_4"] = Nothing,
        ["tutor_inspection_5"] = Nothing,
        ["tutor_inspection_6"] = Nothing,
        ["tutor_inspection_7"] = Nothing,
        ["tutor_profile_0"] = () => Unit(IsStayingGuest, "a guest"),
        ["tutor_profile_1"] = Nothing,
        ["tutor_guestspecial_0"] = () => Unit(IsSpecialGuest, "a special guest"),
        ["tutor_guestspecial_1"] = Nothing,
        ["tutor_guestspecial_2"] = Nothing,
        // By her last line the guest has walked on towards their room, where the camera, which framed them once, does not follow.
        ["tutor_guestspecial_3"] = Nothing,
        ["tutor_research_0"] = () => Room(Modules.EngineeringBureau),
        ["tutor_research_1"] = () => Room(Modules.EngineeringBureau),
        // The lines about the workshop's window and its list are spoken with every window out of sight.
        ["tutor_research_2"] = Nothing,
        ["tutor_research_3"] = Nothing,
        ["tutor_research_4"] = Nothing,
        ["tutor_research_5"] = Nothing,
        // The garden's welcome is spoken in the garden itself, which fills the view, and of its purse, not of a figure on the HUD.
        ["tutor_gardenEvent_0"] = Nothing,
        ["tutor_gardenEvent_1"] = Nothing,
        ["tutor_gardenEvent_2"] = Nothing,
        ["tutor_gardenEvent_3"] = Nothing,
        ["tutor_gardenEvent_4"] = Nothing,
    };

    /// <summary>Call it before each move of the pupil.</summary>
    public void Look()
    {
        if (Lessons.Current is not { } lesson)
            return;
        Steps++;
        var step = $"{lesson.ScenarioName}: ";
        if (Hands.InFront<TutorialSpeechModal>() is { MessageId: { } line })
        {
            Note(!Subjects.TryGetValue(line, out var subject) ? $"{step}{line} does not say what it speaks of"
                : subject() is { } absent ? $"{step}'{Localizator.Get(line)}' speaks of {absent}" : null);
            Note(UnderHerBox() is { } hidden ? $"{step}'{Localizator.Get(line)}' hides {hidden} under her box" : null);
        }
        if (Hands.InFront<TutorialSpeechModal>() is null && Scenes.Find<Finger>() is { } finger)
            Note(FingerFault(finger) is { } fault ? step + fault : null);
        foreach (var mute in MuteControls())
            Note($"{step}{mute} refuses a click without saying why");
        foreach (var mark in MarksOverInterface())
            Note($"{step}{mark} stands over the interface");
    }

    /// <summary>Labels and badges over the scene, and the pins in it, that are drawn over a control of the HUD or over her.</summary>
    private IEnumerable<string> MarksOverInterface()
    {
        var (controls, now, over) = (KeepClearAreas.Current, FrameTime.RealTime, new Dictionary<SceneObject, double>());
        var labels = UiSystem.Current.Snapshot()
            .Where(placed => placed.Alpha > 0.5f && placed.Graphic.Alpha > 0 && controls.Overlaps(placed.Graphic.Ui.ScreenRect))
            .Select(placed => placed.Graphic.SceneObject.FindInParents<WorldAnchor>())
            .Where(anchor => anchor is { KeepsClear: false } && anchor.SceneObject.FindInParents<ScreenMarker>() is null)
            .Select(anchor => anchor!.SceneObject);
        var pins = Camera.Main is not { } camera ? [] : Scenes.FindAll<ScenePin>()
            .Where(pin => pin.Alpha > 0.5f && controls.Overlaps(pin.ScreenRect(camera))).Select(pin => pin.SceneObject);
        foreach (var mark in labels.Concat(pins).Distinct())
        {
            over[mark] = overSince.GetValueOrDefault(mark, now);
            if (now - over[mark] > GivingWaySeconds)
                yield return mark.Path;
        }

        overSince = over;
    }

    private void Note(string? fault)
    {
        if (fault is not null)
            faults.Add(fault);
    }

    private string? FingerFault(Finger finger)
    {
        if (finger.SceneObject is not UiObject)
            return SpotFault(finger);
        if (finger.SceneObject.Parent?.FindInParents<Selectable>() is not { } control)
            return null;
        if (!control.IsActiveAndEnabled || !control.IsInteractable)
            return $"the finger points at {control.SceneObject.Path}, which cannot be used";
        return player.CanClick(control.SceneObject)
            ? finger.FindCovered()
            : $"the finger points at {control.SceneObject.Path}, which is covered";
    }

    /// <summary>A finger on a spot of the scene is tapped through the lit area, which must lie under it.</summary>
    private static string? SpotFault(Finger finger)
    {
        if (Hands.InFront<AreaModal>() is not { } window || window.Area.ScreenRect.IsEmpty || Camera.Main is not { } camera)
            return null;
        var tip = camera.WorldToScreenPoint(finger.SceneObject.Position);
        return window.Area.ScreenRect.Contains(tip) ? null : $"the finger points at {tip}, outside the lit area {window.Area.ScreenRect}";
    }

    /// <summary>Controls in sight and within reach that are locked, and would take a click without a word.</summary>
    private IEnumerable<string> MuteControls()
    {
        var shown = UiSystem.Current.Snapshot().Where(placed => placed.Alpha > 0 && placed.Graphic.Alpha > 0)
            .Select(placed => placed.Graphic.SceneObject).ToHashSet();
        foreach (var control in Scenes.FindAll<Selectable>())
        {
            if (control.SceneObject is not UiObject element || !element.IsActiveInHierarchy || !shown.Contains(element)
                || control is { Enabled: true, IsInteractable: true } || element.FindInParents<TutorialSpeechModal>() is not null
                || !player.CanClick(element))
                continue;
            if (!control.Enabled || control is not ISelectablePlus || !HasReason(element))
                yield return element.Path;
        }
    }

    private static bool HasReason(SceneObject control) =>
        control.Find<Core.UI.ButtonToolTip>()?.ToolTip.SceneObject.FindInChildren<LocalizeText>() is { Id.Length: > 0 };

    private string? Room(ModuleId id, Func<Game.View.Modules.ModuleView, bool>? which = null)
    {
        var views = game.Get<LocationView>().ModuleViews.Where(view => view.Id == id && (which?.Invoke(view) ?? true)).ToList();
        return views.Count == 0 || views.Exists(view => IsInSight(view.SceneObject.ToWorld(view.LocalBounds.Center))) ? null : id.Name;
    }

    private static string? Nothing() => null;

    /// <summary>
    /// The words or a picture of a window that she speaks over, which her box or her figure lies on: she would hide what she bids
    /// the player read, whatever the line names.
    /// </summary>
    private static string? UnderHerBox()
    {
        if (Hands.InFront<TutorialSpeechModal>() is not { ScenePlace: UiObject figure } speech)
            return null;
        Rect[] box = [SpeechArea(), figure.ScreenRect];
        return UiSystem.Current.Snapshot()
            .Where(placed => placed.Alpha > 0.5f
                && placed.Graphic is Label { Text.Length: > 0, Alpha: > 0 } or Image { SceneObject.Name: "Picture", Alpha: > 0 }
                && IsWindowUnderHer(placed.Graphic.SceneObject) && Array.Exists(box, part => part.Overlaps(placed.Graphic.Ui.ScreenRect)))
            .Select(placed => placed.Graphic.SceneObject.Path).FirstOrDefault();
    }

    /// <summary>A window of the game, not the HUD nor one of the lesson's own.</summary>
    private static bool IsWindowUnderHer(SceneObject part) =>
        part.FindInParents<CanvasModal>() is { } window && window.SceneObject.Find<HUDModal>() is null
        && window.SceneObject.Find<TutorialSpeechModal>() is null && window.SceneObject.Find<AreaModal>() is null
        && window.SceneObject.Find<CutsceneModal>() is null;

    private static bool IsStayingGuest(UnitView unit) => unit.IsContained(Groups.Guests) && unit.IsPersistent() && !unit.IsFatal;

    private static bool IsSpecialGuest(UnitView unit) => unit.IsContained(Groups.SpecialGuests);

    private string? Unit(Func<UnitView, bool> which, string what)
    {
        var units = game.Get<UnitsView>().UnitViews.Where(which).ToList();
        return units.Count == 0
            ? $"{what}, of which there is none"
            : units.Exists(unit => IsInSight(unit.SceneObject.Position)) ? null : $"{what}, which is out of sight";
    }

    /// <summary>Called for, and its stop in sight: a headless host moves no bones, so the stop stands for the vehicle.</summary>
    private string? Vehicle<T>() where T : UnitsDeliveryViewBase =>
        game.Get<T>().Animator is var road && road.GetBool(AnimatorParameters.IsRequested) && IsInSight(road.SceneObject.Position)
            ? null
            : $"the {typeof(T).Name}, which is out of sight";

    /// <summary>On screen, and not behind the speech.</summary>
    private static bool IsInSight(Vector3 point)
    {
        if (Camera.Main is not { } camera)
            return false;
        var onScreen = camera.WorldToScreenPoint(point);
        return Screen.Area.Inflate(-Margin).Contains(onScreen) && !SpeechArea().Contains(onScreen);
    }

    private static Rect SpeechArea() =>
        Hands.InFront<TutorialSpeechModal>()?.MessageLabel.Ui.Parent is UiObject panel ? panel.ScreenRect : default;

    private static string? Figure(string path)
    {
        var part = Scenes.FindAll<HUDModal>().FirstOrDefault()?.SceneObject.FindChild(path) as UiObject;
        var isDrawn = part is not null && UiSystem.Current.Snapshot()
            .Any(placed => placed.Alpha > 0.5f && placed.Graphic.SceneObject.IsInside(part)
                && Screen.Area.Contains(placed.Graphic.Ui.ScreenRect.Center));
        return isDrawn && part is not null && !SpeechArea().Contains(part.ScreenRect.Center)
            ? null
            : $"the HUD's {path}, which is not on show";
    }
}

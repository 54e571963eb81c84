/*
 * Builds eleven lessons and links nine of them into a chain, in which each lesson after the first
 * names the one before it as PreviousScenario. The battle and garden lessons stand outside the
 * chain. Lessons reach the HUD by path strings, taken from the constants or from the list that
 * HudControls reads off a freshly built HUD, so renaming a HUD object means checking these paths.
 */
using Content.UI;
using Engine.UI;
using Game.UI.Tutorial;
using Game.UI.Tutorial.Implementations;
using static Content.UI.LessonMarks;
using Registration = Game.UI.Tutorial.Implementations.Registration;

namespace Content;

/// <summary>
/// The lessons, in their order. The first two take the windows out of sight, the HUD with them, and hiring brings the HUD back;
/// nothing is built without a builder; the undertakers and the special guests stay away until their lessons' turn. A part of the
/// HUD is listed as hidden by the one lesson after which it appears.
/// </summary>
internal static class TutorialDesign
{
    /// <summary>
    /// Like the paths from HudControls, this one starts below the HUD's root and leaves out the
    /// root's name. Except compares whole strings, so both must have the same form.
    /// </summary>
    private const string StaffButton = $"{Hud.Buttons}/{Hud.StaffButton}";
    private const string ProfilesButton = $"{Hud.Buttons}/profiles";
    private const string ResearchButton = $"{Hud.Buttons}/research";
    private const string FirstQuest = $"{Hud.Quests}/Panel/quest_bathroom_level@Max";

    public static Scenarios Create()
    {
        // Read once and used three times: the build lesson disables the whole list, while hire and
        // profile each take out the one button they point at.
        var controls = HudControls();
        var registration = new Registration
        {
            GuestsGroup = Groups.Guests,
            RegistrationModule = Modules.ReceptionDesk,
            RegistrationCameraFocusModule = Modules.Reception,
        };
        var upgrade = new Upgrade
        {
            PreviousScenario = registration,
            RoomModule = Modules.Room,
            UpgradeModule = Modules.Wardrobe,
            WorldFingerTemplate = WorldFinger,
            CanvasFingerTemplate = CanvasFinger,
        };
        var build = new Build
        {
            PreviousScenario = upgrade,
            HudDisablePaths = controls,
            RoomModule = Modules.Room,
            WorldFingerTemplate = WorldFinger,
            CanvasFingerTemplate = CanvasFinger,
        };
        // If StaffButton did not match its entry in the list exactly, Except would remove nothing
        // and the button would stay disabled in the very lesson that needs it. The quests are
        // hidden up to here because the next lesson points at them.
        var hire = new Hire
        {
            PreviousScenario = build,
            HudHidePaths = [Hud.Quests],
            HudDisablePaths = [.. controls.Except([StaffButton])],
            UnitToHire = Units.Builder,
            CameraFocusModule = Modules.BuildersHut,
            HudShowHireButtonPath = StaffButton,
            CanvasFingerTemplate = CanvasFinger,
        };
        // Hides the extras as a whole, while the profile lesson lists their Events part by itself.
        // The extras therefore appear after this lesson, and Events two lessons later.
        var quest = new Quest
        {
            PreviousScenario = hire,
            HudHidePaths = [Hud.Extras, $"{Hud.Buttons}/statistics", $"{Hud.Buttons}/outfits", $"{Hud.Buttons}/needs"],
            OutroModule = Modules.Bathroom,
            CanvasFingerTemplate = Glow,
            HudQuestsPath = Hud.Quests,
            HudQuestPath = FirstQuest,
        };
        var inspection = new Inspection
        {
            PreviousScenario = quest,
            ForcedSpawnedUnit = Units.Troll,
            ForceSpawnUnitModule = Modules.Reception,
            Guests = Groups.Guests,
            WorldFingerTemplate = WorldFinger,
            CanvasFingerTemplate = CanvasFinger,
            NecessitiesNamesTemplate = LessonWindows.NeedNames,
            NecessitiesRangesTemplate = LessonWindows.NeedBars,
            CharacterTemplate = LessonWindows.MrsThistlewick,
        };
        // Works as hire does, but with the profiles button left enabled.
        var profile = new Profile
        {
            PreviousScenario = inspection,
            HudHidePaths = [$"{Hud.Buttons}/map", $"{Hud.Extras}/Events"],
            HudDisablePaths = [.. controls.Except([ProfilesButton])],
            HudProfilesButtonPath = ProfilesButton,
            Group = Groups.Guests,
            WorldFingerTemplate = WorldFinger,
            CanvasFingerTemplate = CanvasFinger,
        };
        var special = new GuestSpecial { PreviousScenario = profile, SpecialGroup = Groups.SpecialGuests, FollowDuration = 2.5f };
        // The research button is both the part held back until this lesson and the one it points
        // at. The message pairs run on from each other, 0 to 1, 2 to 2 and 3 to 5, so a change to
        // one bound usually moves its neighbour.
        var research = new Research
        {
            PreviousScenario = special,
            BureauId = Modules.EngineeringBureau,
            BureauModal = ResearchWindows.Workshop,
            WorldFingerTemplate = WorldFinger,
            CanvasFingerTemplate = CanvasFinger,
            HudResearchButtonPath = ResearchButton,
            HudHidePaths = [ResearchButton],
            Messages = [new(0, 1), new(2, 2), new(3, 5)],
        };
        // This lesson and the next set no PreviousScenario, so their place at the end of Entries
        // does not link them to the research lesson.
        var battle = new BattleDuring { BattleFrameTemplate = BattleFrame };
        var garden = new GardenEvent { EventLocationId = Locations.MidnightGarden, CharacterTemplate = LessonWindows.MrsThistlewick };
        return new Scenarios
        {
            Entries = [registration, upgrade, build, hire, quest, inspection, profile, special, research, battle, garden],
        };
    }

    /// <summary>The paths of all buttons on the HUD.</summary>
    private static List<string> HudControls()
    {
        // Reading the buttons off the template keeps the list in step with the HUD: a new button
        // is disabled during the lessons without an edit here. Inactive buttons are included,
        // since a lesson may start while some are hidden.
        var hud = Hud.Template.Build();
        // Cuts off the root's name and the slash after it. With a root named "Hud", 3 + 1
        // characters go, and "Hud/Buttons/map" becomes "Buttons/map".
        return [.. hud.FindAllInChildren<Button>(includeInactive: true).Select(button => button.SceneObject.Path[(hud.Name.Length + 1)..])];
    }
}

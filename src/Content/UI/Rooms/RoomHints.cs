/*
 * Attaches messages to the furniture of a lodge that is already built, so that a toast tells the
 * player what is lacking. WithHints goes through the pieces by id, handles those that a job needs,
 * then the infirmaries, and lets Hint make each message.
 */
using Engine.UI;
using Game.Data.Modules;
using Game.Data.Schedule;
using Game.Data.Units;
using Game.UI.Modules;
using Game.UI.Units;
using Game.View.Modules;

namespace Content.UI;

/// <summary>Which rooms and furniture speak up when something that they need is missing.</summary>
internal static class RoomHints
{
    /// <summary>What a room comes without, and is missed when that job starts.</summary>
    private static readonly (ModuleId Piece, JobId Job)[] NeededForJobs =
        [(Modules.KitchenFryer, Jobs.Cooking), (Modules.Shower, Jobs.Bathing)];

    /// <summary>
    /// Adds components without looking for earlier ones, so a second call on the same lodge would
    /// double the hints. It returns the lodge it was given, to allow chaining.
    /// </summary>
    public static SceneObject WithHints(this SceneObject lodge)
    {
        // Pieces not bought yet may be inactive, and they are the ones to speak up, so they are
        // included. A lookup yields an empty sequence for an unknown id, so a lodge without a
        // fryer is skipped. Just the first piece of a kind gets the job's message, to avoid one
        // toast per piece.
        var pieces = lodge.FindAllInChildren<ModuleView>(includeInactive: true).ToLookup(view => view.Id, view => view.SceneObject);
        foreach (var (id, job) in NeededForJobs)
            pieces[id].FirstOrDefault()?.Add(new JobRequireModuleMessage { Job = job, Message = Hint($"hint_{id.ToLocalizationId()}") });

        // Keeps one bed per parent: two infirmaries of four beds give two beds, not eight, and so
        // one set of hints each.
        foreach (var bed in pieces[Modules.InfirmaryBed].DistinctBy(piece => piece.Parent))
        {
            // Both messages hang on this one requirement: the bed speaks for the doctor, and its
            // parent for the medicine cabinet. The bed must have a UsableModule for the latter.
            var doctor = bed.Add(new UsageRequireUnit { RequiredActorsGroup = Groups.Doctors });
            bed.Add(new UsageRequireUnitMessage { RequiredUsage = doctor, Message = Hint("hint_doctor") });
            bed.Parent?.Add(new UsageRequireSubModuleMessage
            {
                RequiredUsage = doctor,
                Usable = bed.Require<UsableModule>(),
                SubModuleId = Modules.MedicineCabinet,
                Message = Hint("hint_medicinecabinet"),
            });
        }

        return lodge;
    }

    /// <summary>A toast of one line under the sign for information.</summary>
    internal static RecoveryMessage Hint(string key) =>
        new()
        {
            MessageId = key,
            Icon = Sprite.Icon("info"),
            BackgroundColor = MessageColors.Plain,
            BackgroundIconColor = MessageColors.BehindIcon,
        };
}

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
    /// <summary>Only a room's first piece of a kind is asked for: the job can be done with one.</summary>
    private static readonly (ModuleId Piece, JobId Job)[] NeededForJobs =
    [
        (Modules.KitchenBurner, Jobs.Cooking),
        (Modules.ServingTable, Jobs.Meal),
        (Modules.DiningTable, Jobs.Meal),
        (Modules.LaundryWasher, Jobs.Laundry),
        (Modules.Projector, Jobs.Leisure),
        (Modules.VisitPlace, Jobs.Visiting),
        (Modules.ArenaRing, Jobs.Arena),
    ];

    public static SceneObject WithHints(this SceneObject lodge)
    {
        var pieces = lodge.FindAllInChildren<ModuleView>(includeInactive: true).ToLookup(view => view.Id, view => view.SceneObject);
        foreach (var (id, job) in NeededForJobs)
        {
            foreach (var piece in pieces[id].DistinctBy(piece => piece.Parent))
                piece.Add(new JobRequireModuleMessage { Job = job, Message = Hint($"hint_{id.ToLocalizationId()}") });
        }

        foreach (var bed in pieces[Modules.InfirmaryBed].DistinctBy(piece => piece.Parent))
        {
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

    private static RecoveryMessage Hint(string key) =>
        new() { MessageId = key, Icon = Sprite.Icon("info"), BackgroundColor = MessageColors.Plain, BackgroundIconColor = MessageColors.BehindIcon };
}

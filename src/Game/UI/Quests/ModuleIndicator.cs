using Game.Data.Quests;
using Game.Data.Quests.Infos;

namespace Game.UI.Quests;

/// <summary>The base of the indicators that take the camera to a module and act as if the player had clicked it.</summary>
public abstract class ModuleIndicator<TEntity>(
    LocationView locationView, CameraController cameraController, IEntityInfo entityInfo, IQuestGoalInfo goalInfo) : IEntityIndicator
    where TEntity : IEntityInfo
{
    /// <summary>The room where research is done.</summary>
    private const string ModuleIndicatorName = "EngineeringBureau";

    /// <summary>Above the sheet that is about to open.</summary>
    private static readonly Vector2 ScreenCenter = new(0.5f, 0.75f);

    protected LocationView LocationView => locationView;

    public void Show()
    {
        if (goalInfo is not ParamGoalInfo goal)
            Log.Error($"error cast {typeof(ParamGoalInfo).FullName}");
        else if (entityInfo is not TEntity entity)
            Log.Error($"error cast {typeof(TEntity).FullName}");
        else
            Show(entity, goal);
    }

    public void SetTarget(ModuleView view)
    {
        Frame(view, view);
        locationView.Interact(view);
    }

    /// <summary>Opens the room's window on one of its pieces, framed in the room.</summary>
    public void SetTarget(ModuleView piece, ModuleView room)
    {
        Frame(piece, room);
        locationView.Interact(room, piece.Id, piece.Module.Level.Value);
    }

    protected abstract void Show(TEntity entity, ParamGoalInfo goal);

    protected void SetTargetToBureau()
    {
        if (ModuleIds.TryGet(ModuleIndicatorName, out var id) && locationView.TryGet(id, out var views))
            SetTarget(views[0]);
    }

    /// <summary>Centres the view, zoomed to fit its surroundings. The camera stays there when the window lets go of it.</summary>
    protected void Frame(ModuleView view, ModuleView surroundings)
    {
        cameraController.SetTarget(view.SceneObject, surroundings.SceneObject, ScreenCenter);
        cameraController.ResetState(view.SceneObject.Position);
    }
}

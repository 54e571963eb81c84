namespace Game.View.Items;

/// <summary>Lets a unit use up an item that it carries while it uses the module: the item's effects flow in over the usage.</summary>
public class ItemConsumer : Component
{
    [Inject] private LocationController location = null!;
    [Inject] private ItemsInfo itemsInfo = null!;

    /// <summary>The module's param that holds the length of a usage; without it, the activity's own duration counts.</summary>
    public ParamId? DurationParamId { get; init; }

    protected override void OnStart() => SceneObject.Find<UsableModule>()?.ListenActionStart(Serve, includeAlreadyStarted: true);

    protected virtual ItemId? ChooseItem(IItemsContainer container) => container.Items.Keys.FirstOrDefault();

    private void Serve(IAction action)
    {
        if (action.ActorView is not UnitView unit || ChooseItem(unit.Unit) is not { } item) return;
        if (!itemsInfo.TryGet(location.Info.Id, item, out var info)) return;

        var hours = TimeUtility.FromSeconds(SecondsOf(action)).TotalHours;
        action.IsActive.OnChanged.AddListener(isActive =>
        {
            foreach (var effect in info.UsageEffects)
            {
                if (isActive) unit.Unit.SetGenerator(effect.ParamId, item.Name, effect.Value / hours);
                else unit.Unit.RemoveGenerator(effect.ParamId, item.Name);
            }

            if (!isActive) unit.TakeItem(item);
        });
    }

    private double SecondsOf(IAction action) =>
        DurationParamId is not null && SceneObject.Require<ModuleView>().Module.TryGetParam(DurationParamId, out var param)
            ? param.Value
            : action.Info.Duration;
}

/// <summary>A place where units eat the food that they carry.</summary>
public sealed class FoodConsumer : ItemConsumer
{
    [Inject] private FoodInfo info = null!;

    protected override ItemId? ChooseItem(IItemsContainer container) => container.Items.Keys.FirstOrDefault(info.IsFood);
}

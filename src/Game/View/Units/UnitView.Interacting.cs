namespace Game.View.Units;

// Short actions at places, with other units and at carts.
public sealed partial class UnitView
{
    public Event<InteractablePlace> OnInteractPlaceStart { get; } = new();
    public Event<InteractablePlace> OnInteractPlaceFinish { get; } = new();
    public Event<InteractableUnit> OnInteractUnitStart { get; } = new();
    public Event<InteractableUnit> OnInteractUnitFinish { get; } = new();
    public Event<InteractableCart> OnInteractCartStart { get; } = new();
    public Event<InteractableCart> OnInteractCartFinish { get; } = new();

    /// <summary>Visits a random free place whose name contains the text; without a text, any.</summary>
    public bool TryInteract(string? match, CancellationToken token, MoveSpeed moveSpeed = default, Picking picking = Picking.Random)
    {
        var places = locationView.GetInteractablePlaces().Where(place => string.IsNullOrWhiteSpace(match) || IsNamed(place, match))
            .ToList();
        places.Shuffle();
        return places.Exists(place => TryInteract(place, picking, moveSpeed, token));
    }

    /// <summary>Takes an activity of the first interactable on the other unit, without going anywhere.</summary>
    public bool TryInteract(UnitView unitView, CancellationToken token) =>
        unitView.SceneObject.Find<IInteractable>() is { } interactable && TryInteract(interactable, Picking.Fast, MoveSpeed.Stay, token);

    /// <remarks>Guests act out their thoughts all day: what the interaction needs goes as an argument, not in a closure.</remarks>
    public Routine InteractAsync(IAction interaction, MoveSpeed moveSpeed, CancellationToken token) => Perform(
        static (run, cancel) => run.View.Interact(run.Interaction, run.MoveSpeed, cancel),
        (View: this, Interaction: interaction, MoveSpeed: moveSpeed),
        static run => $"'{run.View}' interact with '{run.Interaction.Interactable}' via '{run.Interaction}'", token);

    private async Routine Interact(IAction interaction, MoveSpeed moveSpeed, CancellationToken token)
    {
        using var current = new TemporalAction(action, interaction);
        Announce(interaction.Interactable, OnInteractPlaceStart, OnInteractUnitStart, "start");
        if (interaction.Info.Place is { } place)
            await WalkTo(place.Position, moveSpeed, token);
        interaction.IsActive.Value = true;
        await (interaction.Info.Path is { } path
            ? FollowPath(interaction, path, moveSpeed, static () => false, token)
            : HoldFor(SecondsOf(interaction), interaction.Info.Place, token));
        interaction.IsActive.Value = false;
        Announce(interaction.Interactable, OnInteractPlaceFinish, OnInteractUnitFinish, "finish");
    }

    /// <summary>Takes an item's effects from the cart, or from the other one if it is empty. The caller disposes the action.</summary>
    public Routine InteractWithCartAsync(
        InteractableCartAction cartAction, InteractableCart? alternativeCart,
        MoveSpeed moveSpeed, CancellationToken token) => Perform(async cancel =>
    {
        action.Value = cartAction;
        var cart = cartAction.Interactable;
        var place = cartAction.Info.Place ?? cart.SceneObject;
        OnInteractCartStart.Raise(cart);
        await WalkTo(place.Position, moveSpeed, cancel);
        using (new TemporalValue<bool>(cartAction.IsActive, true))
            await HoldFor(cartAction.Info.Duration, place, cancel);

        foreach (var effect in (cart.Cart is { IsEmpty: false } ? cart : alternativeCart)?.GetInteractionEffects() ?? [])
        {
            if (Unit.TryGetParam(effect.ParamId, out var param))
                param.Value += effect.Value;
        }

        OnInteractCartFinish.Raise(cart);
    }, () => $"'{this}' interact '{cartAction}'", token);

    private static void Announce(
        IInteractable interactable, Event<InteractablePlace> ofPlace, Event<InteractableUnit> ofUnit, string moment)
    {
        if (interactable is InteractablePlace place)
            ofPlace.Raise(place);
        else if (interactable is InteractableUnit unit)
            ofUnit.Raise(unit);
        else
            Log.Warning($"Interacting with '{interactable}' without {moment} event");
    }

    private bool TryInteract(IInteractable interactable, Picking picking, MoveSpeed moveSpeed, CancellationToken token)
    {
        if (!interactable.TryStartAction(this, picking, out var interaction))
            return false;

        InteractAsync(interaction, moveSpeed, token).Forget();
        return true;
    }

    private float SecondsOf(IAction interaction) => interaction.Info is UnitActionInfo { HasForcedDuration: true } info
        ? schedule.ToRealSeconds(info.ForcedDurationSeconds)
        : interaction.ResolveActorAnimation()?.Clip.Length ?? 1;

    /// <summary>Without a place the unit stays where it is and faces the player.</summary>
    private async Routine HoldFor(float seconds, SceneObject? place, CancellationToken token)
    {
        // A walk to a seat is not stopped by being cancelled, and would carry the unit off.
        Agent.Stop();
        for (; seconds > 0; seconds -= FrameTime.Delta)
        {
            if (place is null)
                UpdateInteractionPlace(SceneObject.Position, Rotations.Look(-camera.SceneObject.Forward with { Y = 0 }));
            else
                UpdateInteractionPlace(place);
            await Wait.Frame(token);
        }
    }
}

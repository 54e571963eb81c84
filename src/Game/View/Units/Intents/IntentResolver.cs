namespace Game.View.Units.Intents;

/// <summary>A resolver that applies to actors who wish an intent.</summary>
public interface IIntentResolver : IAnimationResolver
{
    IntentId IntentId { get; }
}

/// <summary>Asks its child for actors who wish the intent.</summary>
public sealed class IntentResolver(IntentId intent, IAnimationResolver? resolver) : ResolverBase(resolver), IIntentResolver
{
    [Inject] private IntentsController intents = null!;

    public IntentId IntentId => intent;

    protected override bool Applies(IAction action) => action.ActorView is UnitView view && intents.Has(view.Unit, intent);
}

/// <summary>Gives its clip to actors who wish the intent.</summary>
public sealed class IntentAnimationResolver(IntentId intent, AnimationClip? clip) : AnimationResolverBase(clip), IIntentResolver
{
    [Inject] private IntentsController intents = null!;

    public IntentId IntentId => intent;

    protected override bool Applies(IAction action) => action.ActorView is UnitView view && intents.Has(view.Unit, intent);
}

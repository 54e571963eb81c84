using Orvelle.Persistence;

namespace Game.UI.Messages;

/// <summary>Shows its body for as long as progress is not being saved, so that nobody plays on unsaved without knowing.</summary>
public sealed class SavingAlert : Component
{
    [Inject] private Storage storage = null!;

    public required SceneObject Body { get; init; }

    protected override void OnStart() => Bind(storage.IsFailing, isFailing => Body.IsActive = isFailing);
}

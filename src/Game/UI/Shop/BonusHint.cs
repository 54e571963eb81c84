using Game.Controller.Bonuses;
using Game.Data.Bonuses;

namespace Game.UI.Shop;

/// <summary>Points at the first bonus of its list that the player does not have yet, and goes once they have them all.</summary>
public sealed class BonusHint : Component
{
    [Inject] private BonusesController bonuses = null!;

    public required LocalizeText Label { get; init; }

    /// <summary>Each bonus with the key of the words that recommend it, in the order in which they are offered.</summary>
    public required IReadOnlyList<(Bonus Bonus, string Key)> Hints { get; init; }

    protected override void OnStart()
    {
        Listen(bonuses.OnActivated, Evaluate);
        Evaluate();
    }

    private void Evaluate()
    {
        var next = Hints.FirstOrDefault(hint => !bonuses.IsActive(hint.Bonus));
        SceneObject.IsActive = next.Key is not null;
        if (next.Key is not null)
            Label.Id = next.Key;
    }
}

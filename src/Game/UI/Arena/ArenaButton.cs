/*
 * Ties one arena mode to its button. The label is set once from ModeId when the component starts,
 * while the colours change each time FightingArenaModal calls SetState.
 */
using Common.UI;
using Game.Data.Arena;

namespace Game.UI.Arena;

/// <summary>The button for one of the arena's modes.</summary>
public sealed class ArenaButton : Component
{
    public required ArenaModeId ModeId { get; init; }
    public required Button Button { get; init; }
    public required AdvancedOutline Shadow { get; init; }
    public required GradientEffect Gradient { get; init; }
    public required LocalizeText ModeText { get; init; }

    public void SetState(ArenaButtonColor colors) => (Shadow.Color, Gradient.Colors) = (colors.ShadowColor, colors.Gradient);

    protected override void OnStart() => ModeText.Id = ModeId.ToLocalizationId();
}

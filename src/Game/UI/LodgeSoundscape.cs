using Core.Audio;
using Engine.Audio;
using Game.Controller.Locations;
using Game.Controller.Quests;
using Game.Controller.Units.Battles;
using Game.View.Units;

namespace Game.UI;

/// <summary>Sounds the events of the lodge that is being played.</summary>
public sealed class LodgeSoundscape : Component
{
    [Inject] private AudioController audio = null!;
    [Inject] private LocationController location = null!;
    [Inject] private QuestsController quests = null!;
    [Inject] private BattlesController battles = null!;
    [Inject] private UnitsDeliveryView coach = null!;
    private (AudioClip? Clip, long Frame) latest;

    public required AudioClip RoomBuilt { get; init; }
    public required AudioClip FurnitureUpgraded { get; init; }
    public required AudioClip QuestClaimed { get; init; }
    public required AudioClip CoachComing { get; init; }
    public required AudioClip BrawlStarted { get; init; }

    protected override void OnStart()
    {
        foreach (var module in location.Modules)
            Listen(module.Level.OnChanged, () => Play(module.Submodules.Count > 0 ? RoomBuilt : FurnitureUpgraded));
        Listen(quests.OnQuestArchived, () => Play(QuestClaimed));
        Listen(coach.OnArriveBegin, () => Play(CoachComing));
        Listen(battles.OnBattleStarted, () => Play(BrawlStarted));
    }

    /// <summary>A new room raises its furniture with it; the same clip several times over would only be loud.</summary>
    private void Play(AudioClip clip)
    {
        if (latest != (clip, FrameTime.Frame))
            audio.PlaySound(clip);
        latest = (clip, FrameTime.Frame);
    }
}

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
    private bool isCoachBringing;
    private bool hasCoachRung;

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
        Listen(coach.OnSpawnBegin, (int count) => AnnounceCoach(count));
        Listen(coach.OnSpawned, (UnitView guest) => AnnounceRarity(guest));
        Listen(battles.OnBattleStarted, () => Play(BrawlStarted));
    }

    /// <summary>
    /// The coach comes every few seconds, so its bell says something only when guests come again after it had brought none: when the
    /// lodge opens, or has room again after it was full.
    /// </summary>
    private void AnnounceCoach(int count)
    {
        hasCoachRung = false;
        if (count > 0 && !isCoachBringing)
            RingCoach();
        isCoachBringing = count > 0;
    }

    /// <summary>A guest of a kind that comes only by chance is news.</summary>
    private void AnnounceRarity(UnitView guest)
    {
        if (guest.Unit.Info.SpawnProbability is > 0 and < 1)
            RingCoach();
    }

    /// <summary>Once for each coach, whatever news it brings.</summary>
    private void RingCoach()
    {
        if (!hasCoachRung)
            Play(CoachComing);
        hasCoachRung = true;
    }

    /// <summary>A new room raises its furniture with it, in the same frame, which the mixer plays as one sound.</summary>
    private void Play(AudioClip clip) => audio.PlaySound(clip);
}

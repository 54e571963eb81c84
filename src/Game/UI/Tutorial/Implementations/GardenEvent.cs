using Engine.Animation;
using Game.Controller.Gifts;
using Game.UI.Bank;

namespace Game.UI.Tutorial.Implementations;

/// <summary>Introduces the location of the live event, on the first visit.</summary>
public sealed class GardenEvent() : Scenario(nameof(GardenEvent))
{
    private const int LastText = 4;

    [Inject] private BankUI bankUI = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private GiftController gift = null!;

    private bool isFinishable;

    public required LocationId EventLocationId { get; init; }
    public required Template<Animator> CharacterTemplate { get; init; }

    public override string ScenarioName => "gardenEvent";

    public override bool IsFinishable => isFinishable;

    /// <summary>It has no moment to wait for, so a failed pass would be tried again without end.</summary>
    public override bool IsRecurring => false;

    /// <summary>By the scene, not by the current location, which is already the next one while a scene is left.</summary>
    private bool IsAtEventLocation => locationView.Location.Info.Id == EventLocationId;

    protected override void Prepare()
    {
        if (IsAtEventLocation)
            SetDistractions(false);
        else
            ScenarioCancel();
    }

    protected override Routine WaitForStartAsync(CancellationToken ct) => Routine.Completed;

    protected override async Routine ExecuteAsync(CancellationToken ct)
    {
        SetDistractions(false);
        SetStackActive(false);
        using var stopped = new GameSpeed(0);
        using var speech = ShowSpeech(TitleId);
        speech.SetCharacterTemplate(CharacterTemplate);
        for (var index = 0; index <= LastText; index++)
            await SayAsync(speech, index, ct);
        isFinishable = true;
        SetStackActive(true);
    }

    protected override void CleanUp()
    {
        if (!IsAtEventLocation)
            return;
        isFinishable = false;
        locationView.Location.Absence.Reset();
        SetDistractions(true);
    }

    private void SetDistractions(bool areOn)
    {
        bankUI.Enabled = areOn;
        gift.Activate(areOn);
    }
}

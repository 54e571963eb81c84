namespace Game.Controller.Modules;

/// <summary>Turns collected time away into seconds that running constructions may use up. What nobody uses soon lapses.</summary>
public sealed class ConstructionsController
{
    private const int IdleFramesUntilLapse = 10;

    private float bonusSeconds;
    private bool consumptionFrame;

    public ConstructionsController(LocationController location) =>
        location.OnAbsenceEnded.AddListener((ended, _) => OfferAsync((float)ended.Duration.TotalSeconds).Forget());

    /// <summary>Answers with the seconds granted.</summary>
    public float Consume(float seconds)
    {
        var granted = Math.Min(seconds, bonusSeconds);
        bonusSeconds -= granted;
        consumptionFrame |= granted > Const.Tiny;
        return granted;
    }

    private async Routine OfferAsync(float seconds)
    {
        bonusSeconds += seconds;
        for (var idleFrames = 0; idleFrames < IdleFramesUntilLapse; idleFrames = consumptionFrame ? 0 : idleFrames + 1)
        {
            consumptionFrame = false;
            await Wait.For(FramePhase.EndOfFrame);
        }

        bonusSeconds = bonusSeconds - seconds < Const.Tiny ? 0 : bonusSeconds - seconds;
    }
}

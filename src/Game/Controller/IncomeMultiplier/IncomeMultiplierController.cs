/*
 * Puts a multiplying effect on the location's income while a timer runs. The timer's start applies
 * the effect and its expiry removes it; AddTime only sets the timer and leaves the effect to those
 * events. An income bonus or disposal leads to Disable, which takes the effect off and drops both
 * timer listeners, so later charges no longer change this location's income.
 */
using Core.Time;
using Game.Controller.Bonuses;

namespace Game.Controller.IncomeMultiplier;

/// <summary>Multiplies a location's income while the game's one multiplier timer runs. An income bonus switches it off for good.</summary>
public sealed class IncomeMultiplierController : IDisposable
{
    public const string TimerId = "IncomeMultiplierController";

    private readonly TimeController time;
    private readonly IParamsContainer paramsContainer;
    private readonly BonusesController bonuses;
    private readonly ParamEffect effect;
    private readonly ReactiveValue<float> currentMultiplier = new();
    private readonly ReactiveValue<bool> isActive = new(true);
    private readonly Lifetime lifetime = new();

    public IncomeMultiplierController(
        IncomeMultiplierInfo info, TimeController time, IParamsContainer paramsContainer, BonusesController bonuses)
    {
        (Info, this.time, this.paramsContainer, this.bonuses) = (info, time, paramsContainer, bonuses);
        // The effect goes on the generator linked to soft money, so that it scales the income and
        // not the balance; without such a link it falls back to the money param.
        var target = paramsContainer.Info.GetLinked(ParamIds.MoneySoft, LinkedParamPurpose.Generator) ?? ParamIds.MoneySoft;
        effect = new ParamEffect(target, isMultiplier: true, info.Multiplier);
        time.ListenTimerStart(TimerId, ApplyEffect, instantCall: true);
        time.ListenTimerExpire(TimerId, RemoveEffect);
        lifetime.Listen(bonuses.OnActivated, YieldTo);
        // Bonuses activated earlier raise no event here, so they are checked by hand. This must
        // follow the timer listeners, or Disable would run before there was anything to forget.
        foreach (var bonus in bonuses.ActiveBonuses)
            YieldTo(bonus);
    }

    public IncomeMultiplierInfo Info { get; }

    /// <summary>0 until the timer first starts or ends; then the multiplier while it runs, and 1 otherwise.</summary>
    public IReadOnlyReactive<float> CurrentMultiplier => currentMultiplier;

    public IReadOnlyReactive<bool> IsActive => isActive;

    public Event<TimeSpan> OnAddedMultiplierTime { get; } = new();

    /// <summary>Charges one part, up to the full duration. The caller has paid.</summary>
    public void AddTime()
    {
        // The order matters: Sum adds the part, then Min caps the result. With a base of 4 hours,
        // a part of 1 and 3.5 left, the timer goes to 4.5 and then to 4.
        time.SetTimer(TimerId, Info.DurationPart, sync: true, TimerOverride.Sum);
        time.SetTimer(TimerId, Info.DurationBase, sync: true, TimerOverride.Min);
        OnAddedMultiplierTime.Raise(Info.DurationPart);
    }

    public void Dispose()
    {
        Disable();
        lifetime.Dispose();
    }

    private void ApplyEffect()
    {
        paramsContainer.AddEffect(TimerId, effect);
        currentMultiplier.Value = Info.Multiplier;
    }

    private void RemoveEffect()
    {
        // The multiplier doubles as the sign that the effect is on. At 0 or 1 there is nothing to
        // remove, so Dispose after a bonus does not remove it twice.
        if (currentMultiplier.Value == Info.Multiplier)
            paramsContainer.RemoveEffect(TimerId, effect);
        currentMultiplier.Value = 1;
    }

    private void YieldTo(IBonusController bonus)
    {
        if (bonus is IncomeBonusController)
            Disable();
    }

    private void Disable()
    {
        RemoveEffect();
        isActive.Value = false;
        time.ForgetTimerStart(TimerId, ApplyEffect);
        time.ForgetTimerExpire(TimerId, RemoveEffect);
    }
}

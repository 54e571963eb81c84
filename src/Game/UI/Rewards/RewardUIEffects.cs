using Core.Audio;
using Core.Rewards;
using Core.Trade;
using Core.Utils;
using Engine.Audio;
using Engine.Tweening;
using Game.Data.Params;
using Game.UI.Params;

namespace Game.UI.Rewards;

/// <summary>Shows money that the player receives as a stream of particles, and its amount, flying to its place in the HUD.</summary>
public sealed class RewardUIEffects : Component
{
    private const float ScatterPixels = 200;
    private const float TextRestSeconds = 1;

    private readonly RandomSource random = new(1);
    [Inject] private ParamsUITargetProvider targetProvider = null!;
    [Inject] private AudioController audioController = null!;
    [Inject] private Scope container = null!;
    [Inject] private RewardUIEffectsCanvas canvas = null!;
    [Inject] private IModalsController modals = null!;

    public IReadOnlyList<Effect> RewardEffects { get; init; } = [];
    public IReadOnlyList<RewardTextData> RewardTextDatas { get; init; } = [];

    /// <summary>Only money is shown.</summary>
    public void Spawn(IRewardController? reward)
    {
        if (reward is MoneyRewardController money)
            Spawn(money.Info.Money, 1, isSpawnRewardText: false);
    }

    /// <summary>Keeps money that is paid already off its figure in the HUD until <see cref="LetGo"/>.</summary>
    public void HoldBack(IRewardController? reward)
    {
        if (reward is MoneyRewardController { Info.Money: var money })
            targetProvider.HoldBack(TargetName(money), money.Amount);
    }

    public void LetGo(IRewardController? reward)
    {
        if (reward is MoneyRewardController { Info.Money: var money })
            targetProvider.LetGo(TargetName(money), money.Amount);
    }

    private static string TargetName(IMoney money) => (money as MoneyParam)?.Id?.Name ?? money.Currency;

    public void Spawn(IMoney money, double multiplier, bool isSpawnRewardText)
    {
        // Windows pay out as they are destroyed, which may be together with the whole interface.
        if (!IsActiveAndEnabled)
            return;
        var (name, amount) = (TargetName(money), money.Amount * multiplier);
        if (RewardEffects.FirstOrDefault(entry => entry.ParamId.Name == name) is { } effect && amount > 0)
        {
            var count = Ease.SmoothLimitFast(Math.Round(amount / effect.TrailParticle.CostPerUnit), effect.TrailParticle.Limit);
            SpawnRoutine(effect, Math.Max(count, 1)).Forget();
        }

        if (isSpawnRewardText && RewardTextDatas.FirstOrDefault(entry => entry.ParamId.Name == name) is { } text)
            SpawnTextElement(text, amount).Forget();
    }

    private async Routine SpawnRoutine(Effect effect, double count)
    {
        var target = targetProvider.GetTarget(effect.ParamId.Name);
        audioController.PlaySound(effect.Sound);
        if (!target.IsAlive())
            return;

        Burst(effect.RiseParticles, canvas.SceneObject.Position);
        var hasLanded = false;
        for (var i = 0; i < count; i++)
        {
            Fly(effect.TrailParticle, target.Position, Land);
            await Wait.RealSeconds(1 / effect.TrailParticle.SpawnRatio, DestroyToken);
        }

        void Land()
        {
            if (!(hasLanded && effect.LandingParticles is { ShouldSpawnOnce: true }))
                Burst(effect.LandingParticles, target.Position);
            hasLanded = true;
        }
    }

    /// <summary>Some window besides the HUD at the bottom of the stack is open, and not on its way out as the one that paid is.</summary>
    private bool IsOverAWindow()
    {
        var stack = modals.Stack;
        for (var i = 1; i < stack.Count; i++)
        {
            if (stack[i] is not CanvasModal { IsHiding: true })
                return true;
        }

        return false;
    }

    private void Fly(TrailParticle trail, Vector3 destination, Action landed)
    {
        if (trail.Template?.Instantiate(canvas.SceneObject) is not { } particle)
            return;
        particle.Position += new Vector3(random.InsideUnitCircle() * ScatterPixels, 0);
        particle.TweenScale(0, trail.Lifetime).Eased(Eases.OutSine);
        particle.TweenLocalRotation(new Vector3(random.Range(-180, 180), 0, random.Range(-270, 270)), trail.Lifetime);
        particle.TweenPosition(destination, trail.Lifetime).Eased(Eases.OutSine).OnComplete(particle.Destroy).OnComplete(landed);
    }

    private void Burst(Particle? kind, Vector3 position)
    {
        if (kind?.Template?.Instantiate(canvas.SceneObject) is not { } burst)
            return;
        burst.Position = position;
        Tween.After(kind.Lifetime, burst.Destroy).For(burst);
    }

    private async Routine SpawnTextElement(RewardTextData data, double amount)
    {
        var target = targetProvider.GetTarget(data.ParamId.Name);
        if (!target.IsAlive())
            return;
        var text = data.Template.Instantiate(canvas.SceneObject, container);
        text.SetReward(amount);
        var restEnd = FrameTime.RealTime + TextRestSeconds;
        await Wait.Until(() => FrameTime.RealTime >= restEnd || IsOverAWindow(), DestroyToken);
        if (!IsOverAWindow())
        {
            text.SceneObject.TweenScale(0, data.ScaleDuration).Eased(Eases.OutSine);
            text.SceneObject.TweenPosition(target.Position, data.MoveDuration).Eased(Eases.OutSine).OnComplete(text.SceneObject.Destroy);
            await Wait.Until(() => !text.SceneObject.IsAlive() || IsOverAWindow(), DestroyToken);
        }

        // The amount lies over the middle of the screen, where the words of a window that opens meanwhile are.
        if (text.SceneObject.IsAlive())
            text.SceneObject.Destroy();
    }

    /// <param name="ParamId">Matched by its name against the money's param, or else its currency.</param>
    public sealed record Effect(
        ParamId ParamId, AudioClip? Sound, Particle? RiseParticles, TrailParticle TrailParticle, LandingParticle? LandingParticles);

    public record Particle(Template? Template, float Lifetime);

    /// <param name="Limit">Beyond this many, a larger amount adds particles only logarithmically.</param>
    /// <param name="CostPerUnit">The amount that one particle stands for.</param>
    /// <param name="SpawnRatio">Particles a second.</param>
    public sealed record TrailParticle(Template? Template, float Lifetime, float Limit, float CostPerUnit, float SpawnRatio)
        : Particle(Template, Lifetime);

    /// <param name="ShouldSpawnOnce">Only the first particle of a reward bursts.</param>
    public sealed record LandingParticle(Template? Template, float Lifetime, bool ShouldSpawnOnce) : Particle(Template, Lifetime);

    public sealed record RewardTextData(
        ParamId ParamId, Template<RewardTextView> Template, float ScaleDuration = 1, float MoveDuration = 1);
}

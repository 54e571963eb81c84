/*
 * Wires a location's windows together: what they inject goes into the container, and once that is
 * built, events of the location and the quests are turned into calls on the modal stack. A room's
 * tap is matched by id against ModulesModals, whose entry supplies the window and, for some rooms,
 * its arguments. Binding also starts the tutorial's lessons and lends the feedback controller a
 * window, which is taken back when the scope ends.
 */
using Core.UI;
using Game.Controller.Quests;
using Game.Data.Modules;
using Game.UI.Modules;
using Game.UI.Quests;
using Game.UI.Settings;
using Game.UI.Shop;
using Game.View.Locations;
using Game.View.Modules;
using Orvelle.Feedback;
using Game.UI.Tutorial;

namespace Game.UI;

/// <summary>The scope of a location's interface. It runs the stack of windows, and answers the player's taps on rooms with them.</summary>
public sealed class UIScope : SceneScope
{
    /// <summary>Components under this object that screens inject by their class or interfaces.</summary>
    public IReadOnlyList<Component> Injectables { get; init; } = [];

    /// <summary>Each is injected as the <see cref="Template{T}"/> that it is.</summary>
    public IReadOnlyList<Template> Templates { get; init; } = [];

    /// <summary>Each is instantiated beside this object; the components on its root are injected by their classes.</summary>
    public IReadOnlyList<Template> InstantiateTemplates { get; init; } = [];

    /// <summary>The rooms that have a window of their own. The first entry for a room counts.</summary>
    public IReadOnlyList<IModuleModal> ModulesModals { get; init; } = [];

    public required ModalsInfo ModalsInfo { get; init; }

    public interface IModuleModal
    {
        ModuleId Id { get; }
        /// <summary>
        /// Null leaves a tap on the room without a window, while an upgrade falls back to the
        /// window's default info.
        /// </summary>
        ModalInfo? Info { get; }
    }

    public interface IModuleModalWithArguments : IModuleModal
    {
        object[] Arguments { get; }
    }

    private IModalsController Modals => Scope.Resolve<IModalsController>();

    protected override void Configure(ScopeBuilder builder)
    {
        // Registered under the runtime class, since the list's static type would make each of them
        // a plain Component.
        foreach (var component in Injectables)
            builder.Instance(component.GetType(), component).AsInterfaces();
        foreach (var template in Templates)
            builder.Instance(template.GetType(), template);
        // Built now so that their components can be registered, but spawned only when the scope
        // exists. The list keeps one set of instances: a lazy query would build new ones on each
        // pass.
        List<SceneObject> instances = [.. InstantiateTemplates.Select(template => template.Build())];
        foreach (var component in instances.SelectMany(instance => instance.Components))
            builder.Instance(component.GetType(), component);

        builder.Instance(ModalsInfo.Loaded());
        builder.EntryPoint<ModalsController<CanvasModal>>();
        builder.RegisterCoupleFactory(IEntityIndicator.CreateCouples());
        builder.Instance(Scenarios.Instance ?? new Scenarios());
        builder.OnBuilt(scope => instances.ForEach(instance => instance.Spawn(SceneObject.Parent, scope)));
        builder.OnBuilt(Bind);
    }

    private void Bind(Scope container)
    {
        container.Resolve<ModalsController<CanvasModal>>().Place = SceneObject;
        var location = container.Resolve<LocationView>();
        Listen(location.OnBuildIntent, view => Modals.Show<ModuleConstructionModal>(view));
        Listen(location.OnModuleIntent, ShowModuleWindow);
        Listen(location.OnUpgradeIntent, ShowUpgradeWindow);
        Listen(container.Resolve<QuestsController>().OnQuestArchived, quest => Modals.Show<QuestArchiveModal>(quest));
        // Injection runs Scenarios.Init, which starts the lessons on this container's lifetime, so
        // they end with this scope.
        container.Inject(container.Resolve<Scenarios>());
        TakeOverReviewPrompt();
    }

    private IModuleModal? EntryFor(ModuleView view) => ModulesModals.FirstOrDefault(entry => entry.Id == view.Id);

    private void ShowModuleWindow(ModuleView view)
    {
        // An entry without arguments passes an empty array; a ShopModal passes its category.
        if (EntryFor(view) is { Info: { } info } entry)
            Modals.Show(info, (entry as IModuleModalWithArguments)?.Arguments ?? []);
    }

    private void ShowUpgradeWindow(ModuleView view, ModuleId? submodule, int level)
    {
        // Unlike a plain tap, an upgrade opens a window even for a room with no entry.
        var window = EntryFor(view)?.Info is { } info ? Modals.Show<ModuleUpgradeModal>(info, view) : Modals.Show<ModuleUpgradeModal>(view);
        if (submodule is not null)
            window?.Highlight(submodule, level);
    }

    private void TakeOverReviewPrompt()
    {
        if (FeedbackController.Instance is not { } feedback)
            return;
        feedback.ShowReviewCustomAction = ShowFeedback;
        // Clears the action only while it is still this scope's own, so a handler set since by
        // another survives. Delegates compare by target and method, so the fresh ShowFeedback
        // delegate equals the stored one.
        Lifetime.AtEnd(() =>
        {
            if (feedback.ShowReviewCustomAction == ShowFeedback)
                feedback.ShowReviewCustomAction = null;
        });
    }

    private void ShowFeedback(object? userData)
    {
        // Only a boxed true asks for the store rating; null or any other value just opens the
        // window.
        if (Modals.Show<FeedbackUI>() is { } window && userData is true)
            window.SetStoreRate();
    }

    public record SimpleModal(ModuleId Id, ModalInfo? Info) : IModuleModal;

    /// <summary>Opens the shop at a section.</summary>
    public sealed record ShopModal(ModuleId Id, ModalInfo? Info, StoreCategory Category) : SimpleModal(Id, Info), IModuleModalWithArguments
    {
        /// <summary>
        /// The shop window receives the category as its single argument.
        /// </summary>
        public object[] Arguments => [Category];
    }
}

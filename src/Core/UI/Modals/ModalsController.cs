/*
 * Builds windows from templates, injects them, and keeps the ordered list that decides how they
 * draw. Show does not itself add to the stack: a window enters through PushTop and leaves through
 * Pop, and both raise OnStackChanged. The typed overloads go through the untyped Show, then run
 * the reactions registered for the component type asked for.
 */
using Orvelle.Helpers.Extensions;

namespace Core.UI;

/// <summary>The stack of open windows. The one that started last is on top.</summary>
public sealed class ModalsController<TModal>(Scope container, ModalsInfo info) : IModalsController, IStartable where TModal : class, IModal
{
    private readonly List<TModal> stack = [];
    private readonly List<(Type Type, Delegate Key, Action<IModal, object> React)> showReactions = [];

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<TModal> Stack => stack;

    public TModal? StackTop => stack.Count > 0 ? stack[^1] : null;

    public Event<IReadOnlyList<TModal>> OnStackChanged { get; } = new();

    /// <summary>What the windows are put under, so that they go with it; unless set, the active scene.</summary>
    public SceneObject? Place { get; set; }

    IReadOnlyList<IModal> IModalsController.Stack => stack;

    public void Start()
    {
        if (info.InitialModal is { } initial)
            Show(initial);
    }

    public IModal Show(IModalInfo modalInfo, params object[] arguments)
    {
        var root = modalInfo.Template.Instantiate(Place);
        try
        {
            var modal = root.Require<IModal>();
            // A child scope holds the modal and its arguments, so they are registered for this
            // window and not in the shared container.
            container.CreateChild(builder =>
            {
                builder.Instance(modal).AsSelf();
                RegisterArguments(builder, arguments);
            }).InjectTree(root);
            return modal;
        }
        catch
        {
            // Half injected, it would cover the game and could not be closed.
            root.Destroy();
            throw;
        }
    }

    public Component? Show(IModalInfo modalInfo, Type uniqueModalComponent, object[] arguments)
    {
        var modal = Show(modalInfo, arguments);
        if (modal.SceneObject.Find(uniqueModalComponent) is not { } component)
        {
            Log.Error($"Modal {modalInfo} has no {uniqueModalComponent}");
            return null;
        }

        // FindAll copies the matches first, so a reaction may call ListenShow or ForgetShow
        // without breaking the loop. Types must be equal: a listener for a base type is not told.
        foreach (var reaction in showReactions.FindAll(reaction => reaction.Type == uniqueModalComponent))
            reaction.React(modal, component);
        return component;
    }

    public T? Show<T>(IModalInfo modalInfo, params object[] arguments) where T : class => Show(modalInfo, typeof(T), arguments) as T;

    public T? Show<T>(params object[] arguments) where T : class
    {
        // A reusable window that is already open is returned as it stands: the new arguments are
        // dropped and no reaction runs.
        if (stack.Find(modal => modal.IsReusable && modal.SceneObject.Find<T>() is not null) is { } open)
            return open.SceneObject.Find<T>();
        if (info.TryGet<T>(out var listed))
            return Show<T>(listed, arguments);
        Log.Error($"Unknown modal with behaviour '{typeof(T)}'");
        return null;
    }

    public void ListenShow<T>(ShowReaction<T> showReaction) =>
        showReactions.Add((typeof(T), showReaction, (modal, component) => showReaction(modal, (T)component)));

    public void ForgetShow<T>(ShowReaction<T> showReaction)
    {
        // Takes out the first match only, so a reaction added twice must be forgotten twice.
        if (showReactions.FindIndex(reaction => reaction.Type == typeof(T) && reaction.Key.Equals(showReaction)) is >= 0 and var index)
            showReactions.RemoveAt(index);
    }

    public void PushTop(TModal modal)
    {
        // Removing first means that a window pushed again moves to the top instead of being listed
        // twice.
        stack.Remove(modal);
        stack.Add(modal);
        RecalculateDrawOrder();
        OnStackChanged.Raise(stack);
    }

    public void Pop(TModal modal)
    {
        if (stack.Remove(modal))
            RecalculateDrawOrder();
        // Raised even when the window was not on the stack.
        OnStackChanged.Raise(stack);
    }

    public void RecalculateDrawOrder()
    {
        foreach (var (index, modal) in stack.Index())
        {
            // With a minimum of 1000 and a delta of 100, the third window from the bottom has
            // index 2 and draws at 1200.
            modal.DrawOrder = info.ModalsOrderMin + index * info.ModalsOrderDelta;
            modal.SceneObject.SetNamePostfix($"{index}");
        }
    }

    private static void RegisterArguments(ScopeBuilder builder, object[] arguments)
    {
        // Each argument is offered under its classes and interfaces, and a type that several share
        // is registered for none. Given 5 and "a", int and string are registered but IComparable
        // is not. A null argument throws here, which makes Show destroy the new window.
        var owners = arguments.SelectMany(TypesOf, (argument, type) => (argument, type)).GroupBy(pair => pair.type, pair => pair.argument);
        foreach (var owner in owners.Where(owner => owner.Count() == 1))
            builder.Instance(owner.Key, owner.Single());
    }

    private static IEnumerable<Type> TypesOf(object argument)
    {
        for (var type = argument.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            yield return type;
        foreach (var contract in argument.GetType().GetInterfaces())
            yield return contract;
    }
}

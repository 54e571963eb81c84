using System.Diagnostics.CodeAnalysis;

namespace Core.UI;

public delegate void ShowReaction<in TComponent>(IModal modal, TComponent component);

/// <summary>
/// Opens windows. A window's components can inject the window itself and each argument, by any type that no other argument
/// shares. A window joins the stack when it starts, which is after <c>Show</c> has returned.
/// </summary>
public interface IModalsController
{
    /// <summary>Bottom first.</summary>
    IReadOnlyList<IModal> Stack { get; }

    IModal Show(IModalInfo modalInfo, params object[] arguments);

    /// <summary>Opens the window and returns that component of its root, after the show reactions of its type.</summary>
    Component? Show(IModalInfo modalInfo, Type uniqueModalComponent, object[] arguments);

    /// <inheritdoc cref="Show(IModalInfo, Type, object[])"/>
    T? Show<T>(IModalInfo modalInfo, params object[] arguments) where T : class;

    /// <summary>The component of an open reusable window, or else of the one listed window that carries it, newly opened.</summary>
    T? Show<T>(params object[] arguments) where T : class;

    void ListenShow<T>(ShowReaction<T> showReaction);

    void ForgetShow<T>(ShowReaction<T> showReaction);
}

public static class ModalsControllerExtensions
{
    public static bool TryShow<T>(this IModalsController modals, [NotNullWhen(true)] out T? behaviour, params object[] arguments)
        where T : Component => (behaviour = modals.Show<T>(arguments)).IsAlive();

    public static bool TryShow<T>(
        this IModalsController modals, [NotNullWhen(true)] out T? behaviour, [NotNullWhen(true)] out IModal? modal,
            params object[] arguments)
        where T : Component
    {
        modal = modals.TryShow(out behaviour, arguments) ? behaviour.SceneObject.Find<IModal>() : null;
        if (modal is null)
            behaviour?.SceneObject.Destroy();
        return modal is not null && behaviour is not null;
    }

    public static bool TryShow<TBehaviour, TModal>(
        this IModalsController modals, [NotNullWhen(true)] out TBehaviour? behaviour, [NotNullWhen(true)] out TModal? modal,
        params object[] arguments)
        where TBehaviour : Component where TModal : class, IModal
    {
        modal = modals.TryShow<TBehaviour>(out behaviour, out var shown, arguments) ? shown as TModal : null;
        return modal is not null && behaviour is not null;
    }
}

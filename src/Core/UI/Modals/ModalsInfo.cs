using System.Diagnostics.CodeAnalysis;

namespace Core.UI;

/// <summary>Refers to the template of a window.</summary>
public interface IModalInfo
{
    Template Template { get; }
}

/// <inheritdoc cref="IModalInfo"/>
public sealed record ModalInfo(Template Template) : IModalInfo
{
    public static implicit operator ModalInfo(Template template) => new(template);

    public override string ToString() => Template.Build().Name;
}

/// <summary>The windows that can be opened by the type of a component on their root, and the order in which windows draw.</summary>
public sealed class ModalsInfo : Asset
{
    private Dictionary<Type, ModalInfo> uniqueBehaviouredModals = [];

    /// <summary>Shown when the stack starts.</summary>
    public ModalInfo? InitialModal { get; init; }

    public IReadOnlyList<ModalInfo> Modals { get; init; } = [];

    public int ModalsOrderMin { get; init; } = 1000;

    public int ModalsOrderDelta { get; init; } = 100;

    /// <summary>Finds the window only when the type occurs exactly once among the roots of all listed windows.</summary>
    public bool TryGet(Type modalComponentType, [NotNullWhen(true)] out IModalInfo? info) =>
        (info = uniqueBehaviouredModals.GetValueOrDefault(modalComponentType)) is not null;

    /// <inheritdoc cref="TryGet"/>
    public bool TryGet<T>([NotNullWhen(true)] out IModalInfo? info) => TryGet(typeof(T), out info);

    protected override void OnLoaded() => uniqueBehaviouredModals = Modals
        .SelectMany(modal => modal.Template.Build().Components, (modal, component) => (Modal: modal, Type: component.GetType()))
        .GroupBy(entry => entry.Type, entry => entry.Modal)
        .Where(carriers => carriers.Count() == 1)
        .ToDictionary(carriers => carriers.Key, carriers => carriers.Single());
}

using Newtonsoft.Json;

namespace Orvelle.Helpers.Reactive;

/// <summary>A record that announces itself when one of the reactive members made in its declarations changes.</summary>
/// <remarks>Members marked <c>[JsonProperty]</c> are saved with the slot that holds the record.</remarks>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ReactiveBase<T> : IReadOnlyReactive<T> where T : ReactiveBase<T>
{
    protected ReactiveBase() => this.WrapAllReactiveFields();

    public Event<T> OnChanged { get; } = new();

    T IReadOnlyReactive<T>.Value => (T)this;

    T IObservableValue<T>.Value => (T)this;
}

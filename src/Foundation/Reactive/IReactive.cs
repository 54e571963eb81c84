namespace Orvelle.Helpers.Reactive;

/// <summary>Anything that announces its changes.</summary>
public interface IReactive
{
    EventBase OnChanged { get; }
}

/// <summary>Announces its changes with a <typeparamref name="T"/>.</summary>
public interface IReactive<T> : IReactive
{
    new Event<T> OnChanged { get; }

    EventBase IReactive.OnChanged => OnChanged;
}

using Orvelle.Helpers.Reactive;

namespace Orvelle.Helpers;

/// <summary>What the two kinds of singleton share.</summary>
public static class SingletonUtility
{
    public static bool IsApplicationQuit => World.Current.IsQuitting;

    public static string AssetPathOf(Type type) => type.ToString().Replace('.', '/');
}

/// <summary>Where a world keeps its instance of one singleton type.</summary>
internal sealed class SingletonInstance<T> : ReactiveValue<T?> where T : class
{
    public void SetSilently(T? instance) => ((IReadWriteReactive)this).Value = instance;
}

namespace Orvelle.Helpers;

/// <summary>Something that becomes ready some time after it exists.</summary>
public interface IInitIndicator
{
    bool IsInitialized { get; }

    /// <summary>Raised with the new state.</summary>
    Event<bool> OnInitialized { get; }
}

/// <summary>Keeps the flag for indicators that do not want to keep their own.</summary>
public static class InitIndicator
{
    private static HashSet<IInitIndicator> Initialized => World.Current.Get<Registry>().Initialized;

    public static bool IsInitialized(IInitIndicator self) => Initialized.Contains(self);

    /// <summary>Raises the indicator's event, also when the state stays the same.</summary>
    public static void SetInitialized(this IInitIndicator self, bool isInitialized)
    {
        if (!isInitialized)
            Initialized.Remove(self);
        else if (Initialized.Add(self))
            Log.Info($"{self.GetType()} is initialized");
        else
            Log.Warning($"{self.GetType()} is initialized again");
        self.OnInitialized.Raise(isInitialized);
    }

    private sealed class Registry
    {
        public HashSet<IInitIndicator> Initialized { get; } = new(ReferenceEqualityComparer.Instance);
    }
}

/*
 * Turns events about singletons into one call with all of them. ListenAll starts a wait for each
 * type, and each wait has two stages built on Once: ListenInstance until the singleton exists,
 * then ListenInit until that instance reports itself ready. The last wait to finish calls the
 * initializer, on the spot if nothing was left to wait for.
 */
namespace Orvelle.Helpers;

/// <summary>Waits for singletons to exist and to be ready, without ever creating one. What is ready already is handled at once.</summary>
public static class InitUtility
{
    /// <summary>
    /// The instance may not be initialized yet; ListenInit waits for that too.
    /// </summary>
    public static void ListenSingletonInstance<T>(Action<object> instanceHandler) => ListenInstance(typeof(T), instanceHandler);

    public static void ListenInit<T>(Action<object> initializedInstanceHandler) => ListenInit(typeof(T), initializedInstanceHandler);

    public static void Init<T0>(IInit<T0> self) => ListenAll(
        [typeof(T0)],
        all => self.Init((T0)all[0]));

    public static void Init<T0, T1>(IInit<T0, T1> self) => ListenAll(
        [typeof(T0), typeof(T1)],
        all => self.Init((T0)all[0], (T1)all[1]));

    public static void Init<T0, T1, T2>(IInit<T0, T1, T2> self) => ListenAll(
        [typeof(T0), typeof(T1), typeof(T2)],
        all => self.Init((T0)all[0], (T1)all[1], (T2)all[2]));

    public static void Init<T0, T1, T2, T3>(IInit<T0, T1, T2, T3> self) => ListenAll(
        [typeof(T0), typeof(T1), typeof(T2), typeof(T3)],
        all => self.Init((T0)all[0], (T1)all[1], (T2)all[2], (T3)all[3]));

    public static void Init<T0, T1, T2, T3, T4>(IInit<T0, T1, T2, T3, T4> self) => ListenAll(
        [typeof(T0), typeof(T1), typeof(T2), typeof(T3), typeof(T4)],
        all => self.Init((T0)all[0], (T1)all[1], (T2)all[2], (T3)all[3], (T4)all[4]));

    private static void ListenAll(Type[] types, Action<object[]> initializer)
    {
        var instances = new object[types.Length];
        // Set to the full count before the loop, since a ready singleton calls back while the loop
        // still runs.
        var missing = types.Length;
        foreach (var (index, type) in types.Index())
        {
            ListenInit(type, instance =>
            {
                // Stored by position, not by arrival: if the second of two comes first, missing
                // drops to 1, and the first then completes the pair in declared order.
                instances[index] = instance;
                if (--missing == 0)
                    initializer(instances);
            });
        }
    }

    private static void ListenInit(Type type, Action<object> handler) => ListenInstance(type, instance =>
    {
        // An instance without the indicator is only logged; the handler is not called, so an Init
        // that needs it never runs.
        if (instance is IInitIndicator indicator)
            Once(indicator.OnInitialized, () => indicator.IsInitialized ? instance : null, handler);
        else
            Log.Error($"({instance.GetType()}){instance} is not subclass of {nameof(IInitIndicator)}");
    });

    private static void ListenInstance(Type type, Action<object> handler)
    {
        var singleton = new SingletonWrapper(type);
        Once(singleton.OnInstanceChanged, () => singleton.IsInstanced ? singleton.Instance : null, handler);
    }

    /// <summary>Looks now and after each change, until there is something to hand over.</summary>
    private static void Once(EventBase changed, Func<object?> look, Action<object> handler)
    {
        // Listening comes before the first look, so that a look that succeeds at once can take the
        // listener away again.
        changed.AddBaseListener(Check);
        Check();

        void Check()
        {
            if (look() is not { } found)
                return;

            // Removed before the handler runs, so a change raised by the handler does not call it
            // a second time.
            changed.RemoveBaseListener(Check);
            handler(found);
        }
    }
}

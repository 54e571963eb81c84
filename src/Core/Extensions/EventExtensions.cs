namespace Core.Extensions;

/// <summary>Listeners for the next raise only. They are called, then removed; their failure is logged and stops nothing.</summary>
public static class EventExtensions
{
    public static void AddListenerOnce(this Event self, Action listener)
    {
        self.AddListener(Once);

        void Once()
        {
            Log.Guard(listener);
            self.RemoveListener(Once);
        }
    }

    public static void AddListenerOnce<T>(this Event<T> self, Action<T> listener)
    {
        self.AddListener(Once);

        void Once(T argument)
        {
            Log.Guard(() => listener(argument));
            self.RemoveListener(Once);
        }
    }

    public static void AddListenerOnce<T0, T1>(this Event<T0, T1> self, Action<T0, T1> listener)
    {
        self.AddListener(Once);

        void Once(T0 first, T1 second)
        {
            Log.Guard(() => listener(first, second));
            self.RemoveListener(Once);
        }
    }
}

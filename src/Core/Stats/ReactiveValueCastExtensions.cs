using Core.Extensions;
using Orvelle.Helpers.Reactive;

namespace Core.Stats;

/// <summary>Presents a reactive int, float or double as a two-way view of another of these types.</summary>
public static class ReactiveValueCastExtensions
{
    /// <summary>A narrowing view writes its narrowed value back whenever it changes. The view lives as long as its source.</summary>
    public static ReactiveValue<TDst> Cast<TSrc, TDst>(this IReadWriteReactive<TSrc> source) where TSrc : struct where TDst : struct
    {
        if (typeof(TSrc) == typeof(TDst)) return (ReactiveValue<TDst>)source;
        if (!IsNumber<TSrc>() || !IsNumber<TDst>())
        {
            Log.Error($"Casting from '{typeof(TSrc).Name}' to {typeof(TDst).Name} is not supported yet.");
            return new();
        }

        var view = new ReactiveValue<TDst>(Convert<TSrc, TDst>(source.Value));
        view.OnChanged.AddListener(value => source.Value = Convert<TDst, TSrc>(value));
        source.OnChanged.AddListener(value => view.Value = Convert<TSrc, TDst>(value));
        return view;
    }

    private static bool IsNumber<T>() where T : struct => default(T) is int or float or double;

    private static TTo Convert<TFrom, TTo>(TFrom value) where TFrom : struct where TTo : struct
    {
        var number = System.Convert.ToDouble(value);
        return (TTo)(default(TTo) switch
        {
            int => number.TruncateToInt(),
            float => (float)number,
            _ => (object)number,
        });
    }
}

namespace Orvelle.Helpers;

/// <summary>Something that is initialised with the singletons it depends on; see <see cref="InitUtility"/>.</summary>
public interface IInit<T0>
{
    void Init(T0 first);
}

public interface IInit<T0, T1>
{
    void Init(T0 first, T1 second);
}

public interface IInit<T0, T1, T2>
{
    void Init(T0 first, T1 second, T2 third);
}

public interface IInit<T0, T1, T2, T3>
{
    void Init(T0 first, T1 second, T2 third, T3 fourth);
}

public interface IInit<T0, T1, T2, T3, T4>
{
    void Init(T0 first, T1 second, T2 third, T3 fourth, T4 fifth);
}

/*
 * Connects a component's start to InitUtility: OnStart passes the component itself, and the
 * overload for its IInit interface later calls Init with the instances in the order of the type
 * parameters. Init runs inside OnStart if all of them are ready by then, otherwise from the event
 * that completes the set. An override of OnStart has to call the base, or this wait never begins.
 */
namespace Orvelle.Helpers;

/// <summary>A component that, from its start on, waits for its singletons to be ready and is then initialised with them.</summary>
public abstract class InitBehaviour<T0> : Component, IInit<T0>
{
    public abstract void Init(T0 first);

    protected override void OnStart() => InitUtility.Init(this);
}

public abstract class InitBehaviour<T0, T1> : Component, IInit<T0, T1>
{
    public abstract void Init(T0 first, T1 second);

    protected override void OnStart() => InitUtility.Init(this);
}

public abstract class InitBehaviour<T0, T1, T2> : Component, IInit<T0, T1, T2>
{
    public abstract void Init(T0 first, T1 second, T2 third);

    protected override void OnStart() => InitUtility.Init(this);
}

public abstract class InitBehaviour<T0, T1, T2, T3> : Component, IInit<T0, T1, T2, T3>
{
    public abstract void Init(T0 first, T1 second, T2 third, T3 fourth);

    protected override void OnStart() => InitUtility.Init(this);
}

public abstract class InitBehaviour<T0, T1, T2, T3, T4> : Component, IInit<T0, T1, T2, T3, T4>
{
    public abstract void Init(T0 first, T1 second, T2 third, T3 fourth, T4 fifth);

    protected override void OnStart() => InitUtility.Init(this);
}

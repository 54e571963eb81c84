using Orvelle;

namespace Game.Controller;

/// <summary>Knows whether the publisher's SDK has started. Where there is none, there is nothing to wait for.</summary>
public sealed class SDKInitChecker : SingletonBehaviour<SDKInitChecker>
{
    private bool isSdkInitialized;

    public Routine WaitInitAsync(CancellationToken token = default) =>
        isSdkInitialized ? Routine.Completed : Wait.Until(() => isSdkInitialized, token);

    protected override void OnCreate()
    {
        base.OnCreate();
        var plugin = OrvelleLocator.getPlugin();
        isSdkInitialized = plugin.IsInitialized;
        Listen(plugin.OnSdkInited, () => isSdkInitialized = true);
    }
}

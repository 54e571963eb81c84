using Core.Utils;

namespace Game.UI.Tutorial;

/// <summary>The tutorial's scenarios. Injecting the registry starts them all, in its order.</summary>
public sealed class Scenarios : ScriptableEnum<Scenarios, Scenario>
{
    [Inject]
    public void Init(Scope container)
    {
        foreach (var scenario in Entries)
        {
            container.Inject(scenario);
            scenario.Start();
        }
    }
}

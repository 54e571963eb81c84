using Orvelle.Helpers;

namespace Orvelle.TestingGameplay;

/// <summary>An inert place to register cheats, for code that must run whether or not there is a QA panel.</summary>
public sealed class OrvelleTestSuite : SingletonBehaviour<OrvelleTestSuite>
{
    public void AddButton(string title, Action callback) { }

    public void Clear() { }
}

/*
 * Sets up the host, player and root layer anew for each test, as xunit makes an instance per test.
 * Host is initialised before Root, and the constructor then ties the player to it and spawns the
 * root.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A world with one root layer at 1280 by 720, in which nothing may log an error.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        Player = new Player(Host);
        Root.Spawn();
    }

    protected HeadlessHost Host { get; } = new();
    protected Player Player { get; }
    protected UiObject Root { get; } = new UiObject("Root").With(new UiLayer());

    public void Dispose()
    {
        Host.Dispose();
        // Checked after the host is disposed, so errors logged while closing count too.
        Assert.Empty(Host.Errors);
        GC.SuppressFinalize(this);
    }

    protected static UiObject Box(float width = 100, float height = 100) => new UiObject().Sized(width, height).With(new Image());

    protected UiObject Show(UiObject element)
    {
        Root.AddChild(element);
        Host.Step();
        return element;
    }

    protected static UiDrawList Draw()
    {
        var list = new UiDrawList();
        UiSystem.Current.Draw(list);
        return list;
    }
}

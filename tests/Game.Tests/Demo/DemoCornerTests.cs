/*
 * Runs the demo scene in a bare headless host, clicks the bell ten times and waits for the monster
 * to cross X = 0; its Z below -1 at that moment shows that it went round the wall, not through it.
 */
using Content.Demo;
using Engine.Navigation;

namespace Game.Tests.Demo;

public class DemoCornerTests
{
    [Fact]
    public void The_bell_counts_clicks_while_the_monster_walks_round_the_wall()
    {
        using var host = new HeadlessHost();
        var scene = DemoCorner.Scene.Instantiate();
        var panel = Assert.Single(scene.FindAllInChildren<DemoPanel>());
        var monster = Assert.Single(scene.FindAllInChildren<NavAgent>()).SceneObject;
        host.Step();

        for (var i = 0; i < 10; i++)
            new Player(host).Click(panel.Bell);
        host.RunUntil("the monster passes the wall", () => monster.Position.X > 0);

        Assert.EndsWith("Rings so far: 10", panel.Tally.PlainText);
        Assert.True(monster.Position.Z < -1);
        Assert.Empty(host.Errors);
    }
}

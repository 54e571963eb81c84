/*
 * Checks the life of singletons: made on first use, kept when a duplicate appears, and made again
 * once destroyed. Bell is the singleton component under test, Tune an asset set by hand, and
 * Ringer a component that waits for both. Reading Bell.Instance may itself create the bell, so the
 * order of reads matters here.
 */
using Orvelle.Helpers;

namespace Foundation.Tests.Helpers;

public sealed class SingletonTests : FoundationTest
{
    [Fact]
    public void A_singleton_is_made_once_survives_a_duplicate_and_is_made_again_after_its_destruction()
    {
        List<Bell?> changes = [];
        Bell.OnInstanceChanged.AddListener(changes.Add);
        var first = Assert.IsType<Bell>(Bell.Instance);
        new SceneObject().With(new Bell().Keep(out var duplicate)).Spawn();
        Host.Step();
        Assert.False(duplicate.IsAlive());

        first.SceneObject.Destroy();
        Host.Step();
        // Registered under the type's namespace and name, the template is what the next read of
        // Instance builds from; the pitch of 440 proves it.
        Assets.Register("Foundation/Tests/Helpers/Bell", () => new Template(() => new SceneObject().With(new Bell { Pitch = 440 })));
        var second = Assert.IsType<Bell>(Bell.Instance);

        // The duplicate raised no change, and the destruction raised null.
        Assert.Equal([first, null, second], changes);
        Assert.Equal((440, "Bell"), (second.Pitch, second.SceneObject.Name));
    }

    [Fact]
    public void Nothing_is_created_while_quitting()
    {
        // Starts as true so that the test fails if the closing event never comes.
        var wasCreated = true;
        World.Current.OnClosed.AddListener(() => wasCreated = Bell.Instance is not null);
        Host.Restart();

        Assert.False(wasCreated);
    }

    [Fact]
    public void A_component_is_initialised_once_when_the_last_of_its_singletons_is_ready()
    {
        new SceneObject().With(new Ringer().Keep(out var ringer)).Spawn();
        Host.Step();
        // Waiting for a bell must not create one.
        Assert.False(Bell.IsInstanced);

        Tune.Instance = new Tune();
        var bell = Assert.IsType<Bell>(Bell.Instance);
        bell.SetInitialized(false);
        Assert.Equal(0, ringer.Inits);

        bell.SetInitialized(true);
        // The repeated call must not initialise the ringer again.
        bell.SetInitialized(true);
        Assert.Equal(1, ringer.Inits);
    }

    private sealed class Ringer : InitBehaviour<Bell, Tune>
    {
        public int Inits { get; private set; }

        public override void Init(Bell first, Tune second) => Inits++;
    }

    private sealed class Tune : SingletonAsset<Tune>, IInitIndicator
    {
        /// <summary>
        /// Ready as soon as it is assigned, which leaves the bell as the last one to wait for.
        /// </summary>
        public bool IsInitialized => true;
        public Event<bool> OnInitialized { get; } = new();
    }
}

internal sealed class Bell : SingletonBehaviour<Bell>, IInitIndicator
{
    public int Pitch { get; init; }
    public bool IsInitialized => InitIndicator.IsInitialized(this);
    public Event<bool> OnInitialized { get; } = new();
}

/*
 * Checks how SingletonComponent runs Init: once per component, marked done only after Init
 * returns, and with a throwing Init leaving the component switched off. Each test enters an
 * EngineFixture's world, adds its component to an inactive object and then activates it, so the
 * start happens at a known moment. The nested components count their calls and record what they
 * saw, and the tests read those records afterwards.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Tests.Engine;

namespace PaddyToPlate.Tests.Core;

public sealed class InitOnceTests
{
    [Fact]
    public void Init_runs_once_even_when_it_reads_its_own_instance_and_is_marked_done_only_after_it_returns()
    {
        var f = new EngineFixture();
        using var scope = f.World.Enter();
        var go = f.World.CreateObject("asker", active: false);
        var asker = go.AddComponent<SelfAsking>();

        go.SetActive(true);
        Assert.Equal(1, asker.Inits);
        Assert.False(asker.WasDoneDuringInit);
        // Inside Init the component could already find itself through Instance although
        // IsInitialized was still false. A lookup that started Init again on every unfinished
        // instance would recurse here.
        Assert.Same(asker, asker.SeenDuringInit);
        Assert.True(asker.IsInitialized);
        Assert.Same(asker, SelfAsking.Instance);
        Assert.Equal(1, asker.Inits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_start_is_logged_once_and_switches_the_component_off_while_the_world_goes_on(bool contained)
    {
        var f = new EngineFixture();
        f.World.ContainComponentErrors = contained;
        using var scope = f.World.Enter();
        var journal = new List<string>();
        f.World.CreateObject("healthy").AddComponent(new Probe { Journal = journal });
        var go = f.World.CreateObject("broken", active: false);
        var broken = go.AddComponent<BrokenStart>();

        if (contained)
        {
            go.SetActive(true);
        }
        else
        {
            // Tests see the fault; the component is left in the same state.
            Assert.Throws<InvalidOperationException>(() => go.SetActive(true));
        }

        Assert.True(broken.FailedToStart);
        Assert.False(broken.IsInitialized);
        Assert.False(broken.Enabled);
        Assert.Null(BrokenStart.Instance);
        Assert.Null(BrokenStart.InstanceOrNull);
        // Asking again must not run Init a second time. IsInitialized is still false, so the
        // failure itself has to be remembered for the count to stay at 1.
        broken.InitIfNeeded();
        Assert.Equal(1, broken.Inits);

        f.Step(3);
        Assert.Equal(0, broken.Updates);
        // Three steps give the healthy probe three updates and the broken component none, so one
        // failed start does not stop the rest of the world.
        Assert.Equal(3, journal.Count(l => l == "p.Update"));
        Assert.Single(f.Log.Lines, l => l.Contains("BrokenStart on 'broken' failed to start", StringComparison.Ordinal));
        // The two null reads of Instance and InstanceOrNull above must add no message of their
        // own.
        Assert.DoesNotContain(f.Log.Lines, l => l.Contains("is nothing", StringComparison.Ordinal) || l.Contains("is duplicated", StringComparison.Ordinal));
    }

    private sealed class SelfAsking : SingletonComponent<SelfAsking>
    {
        public int Inits { get; private set; }

        public bool WasDoneDuringInit { get; private set; }

        public SelfAsking? SeenDuringInit { get; private set; }

        protected override void Init()
        {
            Inits++;
            WasDoneDuringInit = IsInitialized;
            SeenDuringInit = Instance;
        }
    }

    private sealed class BrokenStart : SingletonComponent<BrokenStart>
    {
        public int Inits { get; private set; }

        public int Updates { get; private set; }

        protected override void Init()
        {
            Inits++;
            throw new InvalidOperationException("half built on purpose");
        }

        protected internal override void Update() => Updates++;
    }
}

/*
 * Checks the ground the game stands on: singleton lookup, separate worlds, the services under the
 * main object, and when settings and saves are written. Each test starts its own GameHost and
 * reaches game state through With, which runs the code against that host's world and save. The
 * saving tests pass in their own store, so they can watch its contents, its SaveCount and its
 * dirty flag from outside.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Host;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Core;

public sealed class SingletonAndApplicationTests
{
    [Fact]
    public void A_missing_singleton_is_reported_and_a_second_one_is_logged_as_duplicated()
    {
        using var host = GameHost.CreateFresh();
        var log = (MemoryLog)host.Log;
        host.With(() =>
        {
            Assert.Null(Lonely.Instance);
            Assert.True(log.Contains("Lonely is nothing"));

            var first = host.World.CreateObject("first").AddComponent<Lonely>();
            Assert.Same(first, Lonely.Instance);
            // Each instance counts its own Init calls, so the same check after the second object
            // is added shows that the first was not initialised again.
            Assert.Equal(1, first.Inits);
            host.World.CreateObject("second").AddComponent<Lonely>();
            Assert.True(log.Contains("Lonely is duplicated"));
            Assert.Same(first, Lonely.Instance);
            Assert.Equal(1, first.Inits);
        });
    }

    [Fact]
    public void Two_worlds_in_one_thread_keep_their_own_singletons_and_saves()
    {
        // Both hosts are alive at once on this thread, so With alone decides whose state is seen.
        // The coins set in a must leave b at its starting 500.
        using var a = GameHost.CreateFresh();
        using var b = GameHost.CreateFresh();
        a.With(() => UserData.Coins = 1234);
        Assert.Equal(500, b.With(() => UserData.Coins));
        Assert.NotSame(a.With(() => GameManager.Instance), b.With(() => GameManager.Instance));
    }

    [Fact]
    public void The_application_object_starts_first_and_owns_the_services()
    {
        using var host = GameHost.CreateFresh();
        var main = host.FindObject("MainManager")!;
        Assert.NotNull(main.Find("SceneNavigator")!.GetComponent<SceneNavigator>());
        Assert.NotNull(main.Find("AudioManager")!.GetComponent<SEManager>());
        Assert.NotNull(main.Find("AudioManager")!.GetComponent<BGMManager>());
        Assert.NotNull(main.Find("AnalyticController")!.GetComponent<PaddyToPlate.Services.AdsManager>());
        Assert.Equal(1, host.Store.GetInt("Chara_0_Unlocked"));
        Assert.Equal(60, host.World.Time.TargetFrameRate);
    }

    [Fact]
    public void Pause_and_quit_write_the_settings_and_flush_the_store()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameHost.CreateFresh(store: store);
        host.StepFrames(3);
        host.With(() => UserData.IsMute = true);

        // The setting waits in memory for the next flush (the start's own flush wrote it as it was).
        Assert.Equal(string.Empty, store.GetString("IS_MUTE_KEY"));
        // The count is taken just before the pause, so an increase can only come from a flush that
        // the pause caused.
        var saves = store.SaveCount;

        host.SetPause(true);
        // Muted is stored as the key's own name, not as a number or true.
        Assert.Equal("IS_MUTE_KEY", store.GetString("IS_MUTE_KEY"));
        Assert.True(store.SaveCount > saves);

        // The setting is turned back so that quitting has a change of its own to write; otherwise
        // the value left by the pause would pass unnoticed.
        host.With(() => UserData.IsMute = false);
        host.Quit();
        Assert.Equal(string.Empty, store.GetString("IS_MUTE_KEY"));
    }

    [Fact]
    public void A_changed_store_is_flushed_every_few_seconds_while_playing()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameHost.CreateFresh(store: store);
        // The first seconds let the start's own writes reach the store, so that the later increase
        // belongs to the coins.
        host.RunSeconds(6);
        var saves = store.SaveCount;
        host.With(() => UserData.Coins = 900);
        host.RunSeconds(6);
        Assert.True(store.SaveCount > saves);
        Assert.False(store.IsDirty);
        saves = store.SaveCount;
        // Twice the earlier wait with nothing changed must add no save, so the timer flushes a
        // changed store only.
        host.RunSeconds(12);
        Assert.Equal(saves, store.SaveCount);
    }

    /// <summary>
    /// A singleton type private to this test, so a fresh world holds none until the test adds one.
    /// </summary>
    private sealed class Lonely : SingletonComponent<Lonely>
    {
        public int Inits { get; private set; }

        protected override void Init() => Inits++;
    }
}

using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Host;

/// <summary>
/// A play-through recorded the way <c>--record</c> records one, driven by real input: Play on the
/// title, a drag of the farmer into the first rice field (which he buys), a tap on the action
/// button and a walk over the plots with the seed, a press of the action key.
/// </summary>
internal static class RecordedSession
{
    /// <summary>Records into <paramref name="recording"/>, saving in <paramref name="dataDir"/>; returns the state digest.</summary>
    public static string Record(string dataDir, string recording, params string[] more)
    {
        var args = new List<string> { "--record", recording, "--data-dir", dataDir };
        args.AddRange(more);
        var options = GameOptions.Parse(args, out var error) ?? throw new ArgumentException(error);
        using var log = new FileLog(dataDir, TextWriter.Null);
        var host = HeadlessRunner.CreateHost(options, dataDir, log, TextWriter.Null, null, out _) ?? throw new InvalidOperationException("no host");
        using (host)
        {
            host.PressPlay();
            host.Idle(5);
            var farmer = host.Find<Player>()!;
            var camera = farmer.myCamera!;
            var field = host.FindObject("Field_Lua_0")!.GetComponent<TheField>()!;
            Assert.True(host.DragTo(farmer.Transform, field.Transform.Position, camera), "the farmer walked to the field");
            host.Idle(100);
            Assert.True(field.isUnlocked, "standing in the field bought it");
            host.Idle(40);
            host.Tap(farmer.buttonControlBtn!);
            var c = field.Transform.Position;
            Assert.True(host.DragTo(farmer.Transform, c + new Vector3(-1.4f, 0, -1f), camera, 0.3f));
            Assert.True(host.DragTo(farmer.Transform, c + new Vector3(1.4f, 0, -1f), camera, 0.3f));
            host.Idle(20);
            host.PressKey(GameKeys.Action);
            host.Idle(30);
            Assert.True(host.With(() => UserData.Coins) < 500, "the field was paid for");
            host.Quit();
            return HeadlessRunner.Digest(host.Store);
        }
    }

    /// <summary>Every key of the save in <paramref name="dataDir"/>.</summary>
    public static Dictionary<string, StoreValue> Save(string dataDir) =>
        new FileKeyValueStore(dataDir, new MemoryLog()).Entries.ToDictionary(e => e.Key, e => e.Value);

    /// <summary>The keys whose values differ between two saves (present in one only included).</summary>
    public static List<string> Differences(Dictionary<string, StoreValue> a, Dictionary<string, StoreValue> b) =>
        a.Keys.Union(b.Keys)
            .Where(k => !a.TryGetValue(k, out var x) || !b.TryGetValue(k, out var y) || x != y)
            .Order(StringComparer.Ordinal)
            .ToList();
}

using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Bench.Replay;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// One area's still frame, drawn by the game's renderer and by the bare loop replaying the calls
/// that renderer made, frame about frame; the times and the game's managed allocation add up over
/// the rounds it is measured in.
/// </summary>
internal sealed class AreaRun : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // Frames drawn before recording: the glyph atlases, the JIT's second tier, lazily made buffers.
    private const int Warmup = 60;

    private readonly OffscreenGraphics gfx;
    private readonly GameHost host;
    private readonly RecordedFrameLoop bare;
    private readonly RenderTarget2D target;
    private readonly List<double> ours = new();
    private readonly List<double> theirs = new();
    private long allocated;

    public AreaRun(OffscreenGraphics gfx, AreaScene scene)
    {
        this.gfx = gfx;
        Scene = scene;
        host = scene.Open();
        for (var i = 0; i < Warmup; i++)
        {
            gfx.Render(host.World, Width, Height);
            gfx.Finish();
        }

        var recording = new FrameRecording(gfx.Device);
        gfx.Renderer.Tap = recording;
        target = gfx.Render(host.World, Width, Height);
        gfx.Renderer.Tap = null;
        DrawCalls = recording.DrawCalls;
        bare = new RecordedFrameLoop(gfx.Device, recording);
        PixelsApart = Compare();
        for (var i = 0; i < Warmup; i++)
        {
            Measure(record: false);
        }
    }

    public AreaScene Scene { get; }

    /// <summary>Draw calls of the frame (meshes, quads and the sky; sprite batches not counted).</summary>
    public int DrawCalls { get; }

    /// <summary>Pixels where the bare loop's frame differs from the game's: 0 when it makes the very same frame.</summary>
    public int PixelsApart { get; }

    public int Frames => ours.Count;

    public double Median(bool game) => Sorted(game)[Frames / 2];

    public double P90(bool game) => Sorted(game)[Frames * 9 / 10];

    public double AllocatedPerFrame => (double)allocated / Frames;

    /// <summary>
    /// Draws <paramref name="frames"/> pairs, the game's frame and then the bare loop's, after one
    /// pair not counted: the renderer, shared by the areas, gathers this world anew after another's.
    /// </summary>
    public void Measure(int frames)
    {
        Measure(record: false);
        for (var i = 0; i < frames; i++)
        {
            Measure(record: true);
        }
    }

    public void SavePng()
    {
        if (Environment.GetEnvironmentVariable(Scene.ImageVariable) is { Length: > 0 } png)
        {
            gfx.Render(host.World, Width, Height);
            gfx.SavePng(png);
        }
    }

    public void Dispose()
    {
        bare.Dispose();
        host.Release();
        host.Dispose();
    }

    private void Measure(bool record)
    {
        var t0 = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        gfx.Render(host.World, Width, Height);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        gfx.Finish();
        var t1 = Stopwatch.GetTimestamp();
        bare.Draw(target);
        gfx.Finish();
        var t2 = Stopwatch.GetTimestamp();
        if (record)
        {
            allocated += bytes;
            ours.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            theirs.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
        }
    }

    private double[] Sorted(bool game)
    {
        var times = (game ? ours : theirs).ToArray();
        Array.Sort(times);
        return times;
    }

    private int Compare()
    {
        var game = gfx.Pixels();
        bare.Draw(target);
        var replayed = gfx.Pixels();
        var apart = 0;
        for (var i = 0; i < game.Length; i++)
        {
            apart += game[i] == replayed[i] ? 0 : 1;
        }

        return apart;
    }
}

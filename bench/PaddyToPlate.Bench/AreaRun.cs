using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Bench.Replay;
using PaddyToPlate.Desktop.App;
using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>
/// One area's frame drawn by the game's renderer and by the bare loop replaying the calls that
/// renderer made, frame about frame: first the frame held still (the world not stepped, so the
/// same frame again and again), then in play (the world stepped once before each frame, untimed,
/// and each frame's own calls recorded, untimed, and replayed). Times and the game's managed
/// allocation add up over the rounds each is measured in.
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

        bare = new RecordedFrameLoop(gfx.Device);
        target = Record(out var calls);
        DrawCalls = calls;
        PixelsApart = Compare();
        for (var i = 0; i < Warmup; i++)
        {
            Frame(Still, playing: false);
        }
    }

    public AreaScene Scene { get; }

    /// <summary>Draw calls of the still frame (meshes, quads and the sky; sprite batches not counted).</summary>
    public int DrawCalls { get; }

    /// <summary>Pixels where the bare loop's still frame differs from the game's: 0 when it makes the very same frame.</summary>
    public int PixelsApart { get; }

    /// <summary>The frame held still.</summary>
    public AreaTimes Still { get; } = new();

    /// <summary>The world stepped before each frame, as in play.</summary>
    public AreaTimes Playing { get; } = new();

    /// <summary>
    /// Draws <paramref name="frames"/> pairs of the still frame, the game's and then the bare
    /// loop's, after one pair not counted: the renderer, shared by the areas, gathers this world
    /// anew after another's.
    /// </summary>
    public void MeasureStill(int frames)
    {
        Frame(null, playing: false);
        for (var i = 0; i < frames; i++)
        {
            Frame(Still, playing: false);
        }
    }

    /// <summary>Steps the world and draws its frame both ways, <paramref name="frames"/> times, after one pair not counted.</summary>
    public void MeasurePlaying(int frames)
    {
        Frame(null, playing: true);
        for (var i = 0; i < frames; i++)
        {
            Frame(Playing, playing: true);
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

    private void Frame(AreaTimes? into, bool playing)
    {
        if (playing)
        {
            host.StepFrames(1);
        }

        var t0 = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        gfx.Render(host.World, Width, Height);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        gfx.Finish();
        var game = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (playing)
        {
            // The frame just drawn, drawn again to hear its calls (everything it gathers is kept by
            // now), and replayed once: the bare loop's new copies of the effects set up, as the game's are.
            Record(out _);
            bare.Draw(target);
            gfx.Finish();
        }

        var t1 = Stopwatch.GetTimestamp();
        bare.Draw(target);
        gfx.Finish();
        into?.Add(game, Stopwatch.GetElapsedTime(t1).TotalMilliseconds, bytes);
    }

    private RenderTarget2D Record(out int drawCalls)
    {
        var recording = new FrameRecording(gfx.Device);
        gfx.Renderer.Tap = recording;
        var drawn = gfx.Render(host.World, Width, Height);
        gfx.Renderer.Tap = null;
        bare.Use(recording);
        drawCalls = recording.DrawCalls;
        return drawn;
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

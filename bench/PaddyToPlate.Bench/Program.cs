using PaddyToPlate.Bench;

// Benchmarks, not tests: `dotnet run -c Release --project bench/PaddyToPlate.Bench [-- headless|steps|late|world|work|start|starts|render|areas|store|sea|saves|hour|all] [--profile]`.
var mode = args.Length > 0 ? args[0] : "all";
if (mode is "bare-window" or "bare-window-triangle")
{
    // The child processes the start-up bench times against the game.
    return BareWindow.Open(drawTriangle: mode is "bare-window-triangle");
}

if (mode is "headless" or "all")
{
    WarmStepBench.RunAll(profile: args.Contains("--profile"));
    FileStoreStepBench.RunAll();
    BarSprinkleBench.RunHeadless();
    BarTorchBench.RunHeadless();
    OverlapQueryBench.RunAll();
    DamagedSaveStartBench.RunAll();
}

if (mode is "steps")
{
    // The warm step's table alone (every case at 1×, 2× and 4×).
    WarmStepBench.RunAll(profile: args.Contains("--profile"));
}

if (mode is "late")
{
    // The late-game step alone: the whole Farm and the whole Store in one world, cold then warm.
    ColdStepBench.Run(WarmStepBench.LateGame);
    WarmStepBench.Run([WarmStepBench.LateGame], profile: args.Contains("--profile"));
}

if (mode is "start" or "all")
{
    StartupBench.Run();
}

if (mode is "store")
{
    StoreBench.RunHeadless();
    using var gfx = new PaddyToPlate.Desktop.App.OffscreenGraphics(new PaddyToPlate.Engine.Logging.MemoryLog());
    AreaRenderBench.Run(gfx, [.. AreaScenes.All.Where(s => s.Area == "Store")]);
}

if (mode is "sea")
{
    // The whole world's step alone, cold then warm, then the Sea drawn against the bare loop.
    ColdStepBench.Run(WarmStepBench.WholeWorld);
    WarmStepBench.Run([WarmStepBench.WholeWorld], profile: args.Contains("--profile"));
    using var gfx = new PaddyToPlate.Desktop.App.OffscreenGraphics(new PaddyToPlate.Engine.Logging.MemoryLog());
    AreaRenderBench.Run(gfx, [.. AreaScenes.All.Where(s => s.Area == "Sea")]);
}

if (mode is "areas")
{
    // Every area's busiest frame against the bare loop replaying its calls, in one run.
    using var gfx = new PaddyToPlate.Desktop.App.OffscreenGraphics(new PaddyToPlate.Engine.Logging.MemoryLog());
    AreaRenderBench.Run(gfx, AreaScenes.All);
}

if (mode is "world")
{
    // The whole world's step alone, cold then warm, without the Sea drawn.
    ColdStepBench.Run(WarmStepBench.WholeWorld);
    WarmStepBench.Run([WarmStepBench.WholeWorld], profile: args.Contains("--profile"));
}

if (mode is "work")
{
    // How the whole world's step grows with its workers, diners and plots.
    WorkScalingBench.Run();
}

if (mode is "saves")
{
    FileStoreStepBench.RunAll();
}

if (mode is "hour" or "all")
{
    // A game hour of the late worlds with the real save, in this process and as the game itself.
    HourBench.RunAll(profile: args.Contains("--profile"));
}

if (mode is "starts")
{
    DamagedSaveStartBench.RunAll();
}

if (mode is "render" or "all")
{
    // Software rendering works without a display: SDL falls back to offscreen EGL.
    RenderBench.RunAll();
    BarSprinkleBench.RunRendered();
    BarTorchBench.RunRendered();
}

return 0;

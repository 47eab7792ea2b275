using PaddyToPlate.Bench;

// Benchmarks, not tests: `dotnet run -c Release --project bench/PaddyToPlate.Bench [-- headless|starts|render|store|all]`.
var mode = args.Length > 0 ? args[0] : "all";
if (mode is "headless" or "all")
{
    HeadlessStepBench.RunAll();
    BarSprinkleBench.RunHeadless();
    BarTorchBench.RunHeadless();
    OverlapQueryBench.RunAll();
    DamagedSaveStartBench.RunAll();
}

if (mode is "store")
{
    StoreBench.RunHeadless();
    using var gfx = new PaddyToPlate.Desktop.App.OffscreenGraphics(new PaddyToPlate.Engine.Logging.MemoryLog());
    PaddyToPlate.Bench.StoreRenderBench.Run(gfx);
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

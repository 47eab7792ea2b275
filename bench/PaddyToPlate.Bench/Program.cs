using PaddyToPlate.Bench;

// Benchmarks, not tests: `dotnet run -c Release --project bench/PaddyToPlate.Bench [-- headless|all]`.
var mode = args.Length > 0 ? args[0] : "all";
if (mode is "headless" or "all")
{
    HeadlessStepBench.RunAll();
}

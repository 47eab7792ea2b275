using System.Runtime;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// The runtime's multicore JIT: the first run notes which methods start-up compiles, in a profile
/// in the data folder's cache; later runs compile them on spare cores ahead of need. The runtime
/// checks the profile itself and ignores one that is damaged or from another build. The notes end
/// at the first frame: what is compiled after it is no start-up's business.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>The data folder's sub-folder for what start-up makes once and keeps.</summary>
    public const string CacheFolder = "cache";

    public static void Start(string dataDir)
    {
        try
        {
            var folder = Path.Combine(dataDir, CacheFolder);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No profile: start-up compiles as it goes, as it would without one.
        }
    }

    /// <summary>
    /// Ends the notes and writes the profile (in many small writes, some 10 ms), which the runtime
    /// would otherwise do as the process ends, in every quit. Harmless when none was started.
    /// </summary>
    public static void Stop() => ProfileOptimization.StartProfile(null);
}

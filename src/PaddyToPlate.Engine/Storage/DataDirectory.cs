namespace PaddyToPlate.Engine.Storage;

/// <summary>
/// Finds the folder that holds the save file: an explicit path (the --data-dir flag) first, then
/// PADDYTOPLATE_DATA_DIR, then the platform's per-user data folder — $XDG_DATA_HOME/PaddyToPlate or
/// ~/.local/share/PaddyToPlate on Linux and the BSDs, the local application data folder elsewhere
/// (%LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS).
/// </summary>
public static class DataDirectory
{
    public const string AppFolderName = "PaddyToPlate";
    public const string EnvironmentVariable = "PADDYTOPLATE_DATA_DIR";

    public static string Resolve(string? explicitPath = null) =>
        Resolve(
            explicitPath,
            Environment.GetEnvironmentVariable,
            static folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify),
            OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <param name="getEnvironmentVariable">Environment lookup (injected by tests).</param>
    /// <param name="getFolder">Special-folder lookup (injected by tests).</param>
    /// <param name="useXdg">True on systems that follow the XDG base directory rules.</param>
    public static string Resolve(
        string? explicitPath,
        Func<string, string?> getEnvironmentVariable,
        Func<Environment.SpecialFolder, string> getFolder,
        bool useXdg)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            return Path.GetFullPath(explicitPath);
        }

        var fromEnv = getEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }

        if (useXdg)
        {
            // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            var xdg = getEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, AppFolderName);
            }

            var home = getFolder(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home))
            {
                home = getEnvironmentVariable("HOME") ?? string.Empty;
            }

            return Path.Combine(home, ".local", "share", AppFolderName);
        }

        return Path.Combine(getFolder(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }

    /// <summary>Resolves the folder and creates it when it does not exist yet.</summary>
    public static string ResolveAndCreate(string? explicitPath = null)
    {
        var path = Resolve(explicitPath);
        System.IO.Directory.CreateDirectory(path);
        return path;
    }
}

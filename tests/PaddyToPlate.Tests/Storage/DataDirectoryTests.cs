/*
 * Checks how the save folder is chosen: the flag wins, then the game's own variable, then the XDG
 * or local application data folder with the game's name added. The environment and the special
 * folders are passed in as functions, so the result does not depend on the machine running the
 * tests.
 */
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Storage;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/player";
    private const string LocalAppData = "/appdata/local";

    [Theory]
    [InlineData("/explicit/dir", "/env/dir", "/xdg", true, "/explicit/dir")]
    [InlineData(null, "/env/dir", "/xdg", true, "/env/dir")]
    [InlineData(null, null, "/xdg", true, "/xdg/PaddyToPlate")]
    [InlineData(null, null, "relative/xdg", true, "/home/player/.local/share/PaddyToPlate")] // a relative XDG_DATA_HOME is ignored
    [InlineData(null, null, null, true, "/home/player/.local/share/PaddyToPlate")]
    [InlineData(null, null, "/xdg", false, "/appdata/local/PaddyToPlate")] // Windows and macOS
    [InlineData(null, "/env/dir", null, false, "/env/dir")]
    public void Resolve_prefers_flag_then_variable_then_platform_folder(string? flag, string? env, string? xdg, bool useXdg, string expected)
    {
        // Any other variable reads as unset.
        string? Env(string name) => name switch
        {
            "PADDYTOPLATE_DATA_DIR" => env,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };

        // An unexpected folder request throws, so the test fails rather than quietly using a wrong
        // path.
        string Folder(Environment.SpecialFolder folder) => folder switch
        {
            Environment.SpecialFolder.UserProfile => Home,
            Environment.SpecialFolder.LocalApplicationData => LocalAppData,
            _ => throw new ArgumentOutOfRangeException(nameof(folder)),
        };

        var path = DataDirectory.Resolve(flag, Env, Folder, useXdg);

        // Both sides are normalised because separators and the root of a path differ between
        // systems.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(path));
    }

    [Fact]
    public void A_relative_flag_is_made_absolute()
    {
        // No variable is set here, so the result can only come from the flag.
        var path = DataDirectory.Resolve("saves", _ => null, _ => Home, useXdg: true);
        Assert.True(Path.IsPathRooted(path));
        Assert.EndsWith("saves", path, StringComparison.Ordinal);
    }
}

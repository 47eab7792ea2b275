/*
 * Makes a good save with an ordinary run, then runs the program again on a copy of it in a filled
 * tmpfs and compares the save files byte for byte. The shell script does the mounting, filling and
 * copying out, and its exit code is the program's own unless the mount fails. Where the machine
 * cannot provide the mount, the test notes it and passes.
 */
using System.ComponentModel;
using System.Diagnostics;
using Xunit.Abstractions;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The game on a disk that is really full: a small tmpfs mounted in a mount namespace of its own
/// (no rights needed beyond user namespaces), filled up, then a headless run of the real program.
/// </summary>
public sealed class FullDiskTests(ITestOutputHelper output) : IDisposable
{
    // Exit code of the script when this machine cannot mount a tmpfs for us.
    private const int CannotMount = 97;

    /// <summary>
    /// The filler asks for 4 MiB in a 256 KiB mount, so head fails once the space is gone and the
    /// script carries on. The program's exit code is stored at once because cp would overwrite it.
    /// The saves are copied out because the mount vanishes with its namespace.
    /// </summary>
    private const string Script =
        """
        mnt=$1 seed=$2 program=$3 out=$4
        mount -t tmpfs -o size=256k tmpfs "$mnt" || exit 97
        cp -a "$seed"/. "$mnt"/
        head -c 4194304 /dev/zero > "$mnt/filler" 2>/dev/null
        dotnet "$program" --headless --frames 600 --data-dir "$mnt"
        code=$?
        cp "$mnt"/save.dat "$mnt"/save.dat.bak "$out"/
        exit $code
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "ptp-fulldisk-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_headless_run_on_a_full_disk_exits_3_with_the_reason_and_leaves_the_save_as_it_was()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "PaddyToPlate.Desktop.dll");
        var seed = Path.Combine(folder, "seed");
        var mount = Path.Combine(folder, "mount");
        var after = Path.Combine(folder, "after");
        Directory.CreateDirectory(mount);
        Directory.CreateDirectory(after);
        // This run has room to save and leaves the save.dat and save.dat.bak that the script
        // copies in.
        var (played, playOutput) = Run("dotnet", program, "--headless", "--frames", "600", "--data-dir", seed);
        Assert.True(played == 0, playOutput);

        int code;
        string text;
        try
        {
            (code, text) = Run("unshare", "--user", "--map-root-user", "--mount", "sh", "-c", Script, "full-disk", mount, seed, program, after);
        }
        catch (Win32Exception e)
        {
            // Process.Start throws Win32Exception when the command cannot be started.
            output.WriteLine($"not run: no unshare on this machine ({e.Message})");
            return;
        }

        if (code == CannotMount)
        {
            output.WriteLine("not run: this machine lets no one mount a tmpfs in a user namespace\n" + text);
            return;
        }

        Assert.True(code == 3, text);
        Assert.Contains("error: progress cannot be saved to ", text, StringComparison.Ordinal);
        Assert.Contains("No space left on device", text, StringComparison.Ordinal);
        Assert.Contains("logging to the console only", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", text, StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(Path.Combine(seed, "save.dat")), File.ReadAllBytes(Path.Combine(after, "save.dat")));
        Assert.Equal(File.ReadAllBytes(Path.Combine(seed, "save.dat.bak")), File.ReadAllBytes(Path.Combine(after, "save.dat.bak")));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int Code, string Output) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        // Both pipes must be drained together: a child blocked on a full stderr pipe would never
        // close stdout, and the read below would hang.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stdout + stderr.Result);
    }
}

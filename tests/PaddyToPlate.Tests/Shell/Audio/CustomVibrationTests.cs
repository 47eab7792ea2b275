/*
 * Checks that the vibration setting gates CustomVibration, by counting vibrator calls and refusal
 * lines.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Shell;
using PaddyToPlate.Tests.Services;

namespace PaddyToPlate.Tests.Shell.Audio;

public sealed class CustomVibrationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Requests_follow_the_vibration_setting(bool isVibrate)
    {
        using var h = new ShellHarness();
        h.Step();

        // The setting is written before the requests in the same call, so it must apply at once.
        // The two requests together are expected to give one vibrator call when it is on and one
        // log line when it is off.
        h.Do(() =>
        {
            UserData.IsVibrate = isVibrate;
            CustomVibration.Do(EVibrationType.Success, false);
            CustomVibration.Vibrate();
        });

        Assert.Equal(isVibrate ? 0 : 1, h.Log.Lines.Count(l => l == "NO VIBRATE !!!"));
        Assert.Equal(isVibrate ? 1 : 0, h.Vibrator.Count);
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Desktop.Audio;

/// <summary>
/// The phone's buzz on a desktop: a short rumble of the first connected gamepad, nothing without one.
/// The rumble is stopped by <see cref="Tick"/>, which the window calls every frame.
/// </summary>
internal sealed class GamepadVibrator : IVibrator
{
    private const double PulseSeconds = 0.12;
    private double stopAt = -1;
    private double now;

    public void Vibrate()
    {
        try
        {
            if (GamePad.GetState(PlayerIndex.One).IsConnected && GamePad.SetVibration(PlayerIndex.One, 0.6f, 0.6f))
            {
                stopAt = now + PulseSeconds;
            }
        }
        catch (Exception)
        {
            // Rumble is a nicety; a driver that refuses it changes nothing.
        }
    }

    public void Tick(double realSeconds)
    {
        now = realSeconds;
        if (stopAt >= 0 && now >= stopAt)
        {
            stopAt = -1;
            try
            {
                GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
            }
            catch (Exception)
            {
                // See Vibrate.
            }
        }
    }
}

using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Platform;

namespace PaddyToPlate.Shell;

/// <summary>The haptics entry point of the running world, filtered by the vibration setting.</summary>
public static class CustomVibration
{
    /// <summary>
    /// A typed request. Only the setting is honoured: the game defines no pattern per type, so an
    /// accepted request has no further effect.
    /// </summary>
    public static void Do(EVibrationType type, bool fallback = false)
    {
        if (!UserData.IsVibrate)
        {
            World.Current.Log.Info("NO VIBRATE !!!");
        }
    }

    /// <summary>One plain device vibration, if vibration is on.</summary>
    public static void Vibrate()
    {
        if (UserData.IsVibrate)
        {
            World.Current.GetService<PlatformServices>()?.Vibrator.Vibrate();
        }
    }
}

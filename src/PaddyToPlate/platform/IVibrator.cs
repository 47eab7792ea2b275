namespace PaddyToPlate.Platform;

/// <summary>The device's plain, untyped vibration.</summary>
public interface IVibrator
{
    void Vibrate();
}

namespace PaddyToPlate.Shell;

/// <summary>A setting of the panel that left and right change while it has the keys' focus.</summary>
public interface ISidewaysSetting
{
    /// <summary>Moves the setting by <paramref name="steps"/> of its steps, within its range.</summary>
    void Nudge(int steps);
}

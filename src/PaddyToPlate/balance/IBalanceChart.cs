namespace PaddyToPlate.Balance;

/// <summary>Draws a run's balance rows as a picture; the plotting library stays out of the game.</summary>
public interface IBalanceChart
{
    /// <summary>The chart as the bytes of a PNG file.</summary>
    byte[] Png(BalanceSamples samples);
}

namespace PaddyToPlate.Engine.Tweens;

/// <summary>Something with a 0 … 1 fill amount that tweens can drive (gauges, radial rings).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

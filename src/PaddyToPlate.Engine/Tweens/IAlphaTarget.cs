namespace PaddyToPlate.Engine.Tweens;

/// <summary>Something with an opacity that tweens can fade.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

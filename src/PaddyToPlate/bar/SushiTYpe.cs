namespace PaddyToPlate.Bar;

/// <summary>The two kinds of sushi piece; stored as this integer wherever a kind is kept.</summary>
public enum SushiTYpe
{
    NIGIRI = 0,
    GUNKAN = 1,
}

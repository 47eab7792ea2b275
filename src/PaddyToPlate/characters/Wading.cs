using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Characters;

/// <summary>
/// A character in shallow water: its model sinks to the water's depth and rises on the shore,
/// easing between the two, and in water it walks and moves its limbs at
/// <see cref="WaterLine.WET_PACE"/> of their pace. The sea farmer and the sea workers each hold one.
/// </summary>
public sealed class Wading
{
    private readonly WaterLine water;
    private readonly Walker walking;
    private readonly CharacterLook look;

    public Wading(WaterLine water, Walker walking, CharacterLook look)
    {
        this.water = water;
        this.walking = walking;
        this.look = look;
        PosY = water.DryHeight;
    }

    /// <summary>The model's height now.</summary>
    public float PosY;

    /// <summary>Whether the character stood in water at the last <see cref="Step"/>.</summary>
    public bool InWater { get; private set; }

    /// <summary>One step: in water or not at <paramref name="at"/>, the model's height eased toward its depth, the walk and poses paced.</summary>
    public void Step(Transform at, float dt)
    {
        InWater = water.InWater(at.Position.Z);
        var target = InWater ? water.WetHeight : water.DryHeight;
        PosY = MathUtil.Lerp(PosY, target, WaterLine.HEIGHT_EASING * dt);
        look.SetHeight(PosY);
        var pace = InWater ? WaterLine.WET_PACE : 1f;
        walking.Pace = pace;
        look.SetPace(pace);
    }
}

namespace PaddyToPlate.Bench.Replay;

/// <summary>The groups of an effect's parameters that one applied pass set anew.</summary>
[Flags]
internal enum EffectChanges
{
    None = 0,
    World = 1,
    View = 2,
    Projection = 4,
    Material = 8,
    Lights = 16,
    Fog = 32,
    Texture = 64,
    All = World | View | Projection | Material | Lights | Fog | Texture,
}

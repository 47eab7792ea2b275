namespace PaddyToPlate.Engine.Core;

/// <summary>Keeps a world current on this thread until disposed.</summary>
public readonly struct WorldScope : IDisposable
{
    private readonly World? world;

    internal WorldScope(World world) => this.world = world;

    public void Dispose() => world?.Exit();
}

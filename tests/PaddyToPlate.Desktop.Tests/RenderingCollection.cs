namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// Every test that opens a graphics device joins this collection: two GL contexts on parallel
/// threads bring the test host down, so these run one after another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RenderingCollection
{
    public const string Name = "Rendering";
}

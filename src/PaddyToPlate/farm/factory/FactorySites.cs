using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// The factories of a world, as their builders place them: a carrier that fetches a product asks
/// here for the factory of its area that makes it (or whose pile it stands at) instead of holding
/// one link per factory.
/// </summary>
public sealed class FactorySites
{
    private readonly List<(SceneType Area, NhaMayBase Factory)> all = new();

    /// <summary>The world's factories, made on first use.</summary>
    public static FactorySites Of(World world) => world.Service<FactorySites>();

    /// <summary>The world's factories, or null when none was ever placed.</summary>
    public static FactorySites? In(World world) => world.GetService<FactorySites>();

    public void Add(SceneType area, NhaMayBase factory) => all.Add((area, factory));

    /// <summary>The factory of <paramref name="area"/> that makes <paramref name="product"/>, or null.</summary>
    public NhaMayBase? Making(SceneType area, FieldType product)
    {
        foreach (var (a, factory) in all)
        {
            if (a == area && factory.ProductKind == product)
            {
                return factory;
            }
        }

        return null;
    }

    /// <summary>The factory of <paramref name="area"/> whose pile's trigger carries <paramref name="tag"/>, or null.</summary>
    public NhaMayBase? WithPickup(SceneType area, string tag)
    {
        foreach (var (a, factory) in all)
        {
            if (a == area && factory.Profile.PickupTag == tag)
            {
                return factory;
            }
        }

        return null;
    }
}

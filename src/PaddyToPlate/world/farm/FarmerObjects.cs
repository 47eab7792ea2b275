using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>What the farmer builder hands back.</summary>
public sealed class FarmerObjects
{
    public required Player Player { get; init; }

    public required MainPlayer Stack { get; init; }

    /// <summary>The contextual action button ("btn_seed", "btn_water", "btn_sickle").</summary>
    public required Button ActionButton { get; init; }

    /// <summary>The four tutorial targets: first rice field, rice drop-off, rice vats, barn.</summary>
    public required IReadOnlyList<Transform> Targets { get; init; }

    public GameObject Root => Player.GameObject;
}

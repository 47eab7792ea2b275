/*
 * Carries the finished Bar scene from its builder to BarArea as a set of references, with no
 * behaviour of its own. The properties are required and init-only, so the compiler rejects an
 * instance with a part left out, and no reference can be swapped later. The objects behind them
 * stay mutable, and BarArea.Furnish links the interface into them.
 */
using PaddyToPlate.Bar;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>What the Bar's 3D builder hands on: the steps, the plate, the diners and the cook.</summary>
public sealed class BarKitchen
{
    public required GameObject Root { get; init; }

    public required Camera Camera { get; init; }

    public required BarCameraRig CameraRig { get; init; }

    public required RamenBar Bar { get; init; }

    public required Step1 Rice { get; init; }

    public required StepGunkanRoll Roll { get; init; }

    public required Step5 Toping { get; init; }

    public required CaseManager Case { get; init; }

    public required StepAfterToping Shaping { get; init; }

    public required StepWasabi Wasabi { get; init; }

    public required Step6 Decor { get; init; }

    public required DecorManager DecorManager { get; init; }

    public required Step7 Serving { get; init; }

    public required SushiFinish Plate { get; init; }

    public required GameObject CustomerGroup { get; init; }

    /// <summary>
    /// Order matters: BarArea gives entry 0 to the food review.
    /// </summary>
    public required List<TheCustomer> Customers { get; init; }

    public required GameObject PlayerGroup { get; init; }

    public required List<ParticleEffect> ResultEffects { get; init; }
}

/*
 * Carries the interface pieces that HudBuilder makes to the code that wires them: GameScene passes
 * it to the areas as they furnish themselves, then copies widgets from it into the game manager.
 * Required init-only properties make the compiler reject a construction that leaves one out.
 */
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData;

/// <summary>The screen-space interface the builders hand to the game manager.</summary>
public sealed class Hud
{
    public required UiRoot Root { get; init; }

    public required Label GameLevelLabel { get; init; }

    public required CoinManager Coins { get; init; }

    public required Button FarmButton { get; init; }

    public required Button SeaButton { get; init; }

    public required Button StoreButton { get; init; }

    public required Grid AreaButtonGrid { get; init; }

    public required Button CookingButton { get; init; }

    public required Button QuitBarButton { get; init; }

    public required SpriteWidget HandAtFarmButton { get; init; }

    public required UiPanel DragTutorial { get; init; }

    public required UiPanel SpecialTimerGroup { get; init; }

    public required UiPanel TopBar { get; init; }
}

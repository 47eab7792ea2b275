using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Store;

namespace PaddyToPlate.SceneData;

/// <summary>The screen-space interface the builders hand to the game manager.</summary>
public sealed class Hud
{
    public required UiRoot Root { get; init; }

    public required Label GameLevelLabel { get; init; }

    public required CoinManager Coins { get; init; }

    /// <summary>The area buttons, one for each area that declares one, in the builders' order.</summary>
    public required IReadOnlyDictionary<GameManager.SceneType, Button> AreaButtons { get; init; }

    public required Grid AreaButtonGrid { get; init; }

    public required Button CookingButton { get; init; }

    public required Button QuitBarButton { get; init; }

    public required SpriteWidget HandAtFarmButton { get; init; }

    public required UiPanel DragTutorial { get; init; }

    public required UiPanel SpecialTimerGroup { get; init; }

    public required UiPanel TopBar { get; init; }

    /// <summary>The top bar's settings button (the title's gear is the title's own).</summary>
    public required Button SettingButton { get; init; }

    /// <summary>The button of <paramref name="area"/>; none when that area has none.</summary>
    public Button? AreaButton(GameManager.SceneType area) => AreaButtons.GetValueOrDefault(area);

    /// <summary>The round action button the farming areas' characters share (made with the farmer).</summary>
    public Button? ActionButton { get; set; }
}

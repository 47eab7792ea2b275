/*
 * Carries references to the Bar's widgets from BarUiBuilder, which creates them, to the code that
 * drives them; every one is required, so none can be left out at construction.
 */
using PaddyToPlate.Bar;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>The Bar's screen-space pieces: progress and hint, cards, gauge, arrows, done button, popup and review.</summary>
public sealed class BarUi
{
    public required GameObject Root { get; init; }

    public required SpriteWidget Progress { get; init; }

    /// <summary>
    /// A child of the progress bar, so it is hidden along with it.
    /// </summary>
    public required Label Hint { get; init; }

    public required GameObject RecipeUI { get; init; }

    /// <summary>
    /// In the order sushi, wasabi, flavour.
    /// </summary>
    public required List<RecipeItem> Cards { get; init; }

    public required GameObject Stack1 { get; init; }

    public required GameObject Stack2 { get; init; }

    public required GameObject Gauge { get; init; }

    public required SpriteWidget Needle { get; init; }

    public required SpriteWidget SearTime { get; init; }

    public required Label SearTimeText { get; init; }

    /// <summary>
    /// Hangs under the root, not the gauge, so it can show once the gauge is hidden.
    /// </summary>
    public required Label SearResult { get; init; }

    public required GameObject ArrowGroup { get; init; }

    public required Button LeftArrow { get; init; }

    public required Button RightArrow { get; init; }

    public required Button DoneButton { get; init; }

    public required GameObject DoneHint { get; init; }

    /// <summary>
    /// On its own layer outside Root, so hiding Root does not close it.
    /// </summary>
    public required GameObject QuitPopup { get; init; }

    public required Label QuitText { get; init; }

    public required Button QuitConfirm { get; init; }

    public required Button QuitCancel { get; init; }

    public required FoodReview Review { get; init; }
}

using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Bar;

/// <summary>
/// Keeps a backdrop (the dim behind a question or the review) over the whole window, whatever its
/// size: the reference screen fits the window whole, so a window taller or wider than it shows
/// strips beyond it that a backdrop of the reference size leaves bright.
/// </summary>
public sealed class WindowBackdrop : Component
{
    private Widget? backdrop;
    private UiRoot? root;

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        backdrop ??= GetComponent<Widget>();
        root ??= backdrop?.Root;
        if (backdrop is null || root is null)
        {
            return;
        }

        // A pixel over on each side, so rounding never leaves a bright line at the edge.
        var size = root.VisibleSize + new Vector2(2f / MathF.Max(root.Scale, 1e-3f));
        if (backdrop.Size != size)
        {
            backdrop.Size = size;
        }
    }
}

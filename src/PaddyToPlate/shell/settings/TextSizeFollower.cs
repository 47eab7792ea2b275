using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>Keeps the interface root's text scale at the player's text size, from the first frame on.</summary>
public sealed class TextSizeFollower : Component
{
    private PlayerSettings? settings;

    protected override void OnEnable()
    {
        settings = World.GetService<PlayerSettings>();
        if (settings is not null)
        {
            settings.TextSizeChanged += Apply;
            Apply(settings.TextSize);
        }
    }

    protected override void OnDisable()
    {
        if (settings is not null)
        {
            settings.TextSizeChanged -= Apply;
        }
    }

    private void Apply(int percent)
    {
        if (GetComponent<UiRoot>() is { } root)
        {
            root.TextScale = percent / 100f;
        }
    }
}

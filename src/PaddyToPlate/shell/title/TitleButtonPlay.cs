namespace PaddyToPlate.Shell;

/// <summary>Play: clicks, then lifts the title overlay for the rest of the run.</summary>
public sealed class TitleButtonPlay : ButtonAssistant
{
    public TitleManager? title;

    public override void OnClick()
    {
        base.OnClick();
        title?.HideTitle();
    }

    protected override void Awake()
    {
        base.Awake();
        title ??= GetComponentInParent<TitleManager>();
    }
}

using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// The game's plain button: a press plays the button sound, then raises <see cref="onClick"/>.
/// Derived buttons override <see cref="OnClick"/> and call this one after their own work.
/// </summary>
/// <remarks>
/// The button and sprite widgets are those of the same object, found when the object is first
/// activated. When the button widget is added after this component, the lookup is repeated before
/// the first frame so a press still reaches <see cref="OnClick"/>.
/// </remarks>
public class ButtonAssistant : Component
{
    protected Button? _button;
    protected SpriteWidget? _sprite;
    private Button? bound;

    /// <summary>Raised after the button sound of every press.</summary>
    public event Action onClick = delegate { };

    /// <summary>The button widget this component listens to (null until found).</summary>
    public Button? ButtonWidget => _button;

    /// <summary>The sprite widget of the same object (null until found).</summary>
    public SpriteWidget? Sprite => _sprite;

    /// <summary>What a press does; the button widget calls it.</summary>
    public virtual void OnClick()
    {
        SEManager.Instance?.PlaySE(Define.SE_BUTTON, 0f, 1f, 1f);
        onClick();
    }

    /// <summary>First activation: finds the widgets and listens to the button.</summary>
    protected override void Awake() => FindWidgets();

    protected override void Start()
    {
        if (bound is null)
        {
            FindWidgets();
        }
    }

    protected override void OnDestroy()
    {
        if (bound is not null)
        {
            bound.OnClick -= OnClick;
            bound = null;
        }
    }

    private void FindWidgets()
    {
        _button ??= GetComponent<Button>();
        _sprite ??= GetComponent<SpriteWidget>();
        if (_button is not null && bound is null)
        {
            bound = _button;
            bound.OnClick += OnClick;
        }
    }
}

using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// A settings button drawn as an on/off switch. The switch sprite goes on the sprite and on every
/// look of the button, so the switch shows its state without a press highlight.
/// </summary>
public abstract class TitleSwitchButton : ButtonAssistant
{
    public const string SPRITE_ON = "popup_on";
    public const string SPRITE_OFF = "popup_off";

    public SpriteWidget? _mysprite;
    public Button? _mybutton;

    /// <summary>The switch sprite that shows the current setting.</summary>
    public abstract string CurrentSpriteName { get; }

    /// <summary>Shows the current setting.</summary>
    public void RefreshSprite()
    {
        var name = CurrentSpriteName;
        if (_mysprite is not null)
        {
            _mysprite.SpriteName = name;
        }

        if (_mybutton is not null)
        {
            _mybutton.NormalSprite = name;
            _mybutton.PressedSprite = name;
            _mybutton.HoverSprite = name;
        }
    }

    /// <summary>Takes the tint out of every look of the switch.</summary>
    public void MakeSureDisable()
    {
        if (_mybutton is not null)
        {
            _mybutton.NormalColor = Color4.White;
            _mybutton.HoverColor = Color4.White;
            _mybutton.PressedColor = Color4.White;
        }

        if (_mysprite is not null)
        {
            _mysprite.Color = Color4.White;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _mysprite ??= _sprite;
        _mybutton ??= _button;
    }

    protected override void OnEnable() => RefreshSprite();
}

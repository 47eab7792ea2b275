using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Makes a widget pressable. The <see cref="UiRoot"/> above drives it: a press that starts on the
/// button shows <see cref="ButtonState.Pressed"/>, and releasing over the same button raises
/// <see cref="OnClick"/>. Each state re-sprites and recolours <see cref="Target"/>.
/// </summary>
/// <remarks>
/// A state without its own sprite name shows <see cref="NormalSprite"/>; with no normal sprite set
/// the target's sprite name is left alone. The normal colour, when not set, is taken from the
/// target the first time the button leaves its normal look, so scenes can tint sprites freely.
/// </remarks>
public sealed class Button : Component
{
    private SpriteWidget? target;
    private Widget? area;
    private string? normalSprite;
    private string? hoverSprite;
    private string? pressedSprite;
    private string? disabledSprite;
    private Color4? normalColor;
    private Color4 hoverColor = new(0.92f, 0.92f, 0.92f, 1f);
    private Color4 pressedColor = new(0.72f, 0.72f, 0.72f, 1f);
    private Color4 disabledColor = new(0.5f, 0.5f, 0.5f, 1f);
    private bool isEnabled = true;

    // Unscaled seconds of the last press and release, for the squash (NaN: never pressed).
    private double pressedAt = double.NaN;
    private double releasedAt = double.NaN;

    /// <summary>Raised when a press that began on the button is released over it (or by <see cref="Click"/>).</summary>
    public event Action OnClick = delegate { };

    /// <summary>The sprite this button re-sprites and recolours; the object's own sprite widget by default.</summary>
    public SpriteWidget? Target
    {
        get => target ?? GetComponent<SpriteWidget>();
        set
        {
            target = value;
            Apply();
        }
    }

    /// <summary>The rectangle that takes presses: the target when it sits on this object, else the object's first widget.</summary>
    public Widget? Area
    {
        get
        {
            if (area is not null)
            {
                return area;
            }

            var t = Target;
            return t is not null && t.GameObject == GameObject ? t : GetComponent<Widget>();
        }
        set => area = value;
    }

    public ButtonState State { get; private set; } = ButtonState.Normal;

    /// <summary>Switched-off buttons show the disabled look and let presses fall through to what lies below.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
            {
                return;
            }

            isEnabled = value;
            State = value ? ButtonState.Normal : ButtonState.Disabled;
            Apply();
        }
    }

    /// <summary>Switched on, enabled and on an active object: only such a button is hit by presses.</summary>
    public bool IsInteractable => isEnabled && IsActiveAndEnabled;

    public string? NormalSprite
    {
        get => normalSprite;
        set => SetLook(ref normalSprite, value, ButtonState.Normal);
    }

    public string? HoverSprite
    {
        get => hoverSprite;
        set => SetLook(ref hoverSprite, value, ButtonState.Hover);
    }

    public string? PressedSprite
    {
        get => pressedSprite;
        set => SetLook(ref pressedSprite, value, ButtonState.Pressed);
    }

    public string? DisabledSprite
    {
        get => disabledSprite;
        set => SetLook(ref disabledSprite, value, ButtonState.Disabled);
    }

    public Color4 NormalColor
    {
        get => normalColor ?? Target?.Color ?? Color4.White;
        set
        {
            normalColor = value;
            if (State == ButtonState.Normal)
            {
                Apply();
            }
        }
    }

    public Color4 HoverColor
    {
        get => hoverColor;
        set => SetColor(ref hoverColor, value, ButtonState.Hover);
    }

    public Color4 PressedColor
    {
        get => pressedColor;
        set => SetColor(ref pressedColor, value, ButtonState.Pressed);
    }

    public Color4 DisabledColor
    {
        get => disabledColor;
        set => SetColor(ref disabledColor, value, ButtonState.Disabled);
    }

    /// <summary>How far the squash of a press has pressed the button in.</summary>
    public const float SQUASH_DEPTH = 0.1f;

    /// <summary>Seconds the press takes to squash the button in, and the spring back takes after release.</summary>
    public const float SQUASH_IN_SECONDS = 0.06f;
    public const float SQUASH_OUT_SECONDS = 0.24f;

    /// <summary>
    /// The scale the button's look is drawn at: it squashes in while held and springs back past its
    /// size after release. Only the picture uses it; presses are hit-tested at the button's true size.
    /// </summary>
    public float SquashScale
    {
        get
        {
            if (GameObject is null || double.IsNaN(pressedAt))
            {
                return 1f;
            }

            var now = World.Time.UnscaledTime;
            if (State == ButtonState.Pressed)
            {
                return 1f - (SQUASH_DEPTH * MathF.Min(1f, (float)(now - pressedAt) / SQUASH_IN_SECONDS));
            }

            var u = (float)(now - releasedAt) / SQUASH_OUT_SECONDS;
            if (double.IsNaN(releasedAt) || u >= 1f || u < 0f)
            {
                return 1f;
            }

            // In at the release, through its size at a third, a little past it, settling at the end.
            return 1f - (SQUASH_DEPTH * MathF.Cos(u * MathF.PI * 1.5f) * (1f - u));
        }
    }

    /// <summary>Raises <see cref="OnClick"/> as a completed press would (keyboard shortcuts); false when not interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable)
        {
            return false;
        }

        // A shortcut press squashes the button as a tap would.
        pressedAt = releasedAt = World.Time.UnscaledTime;
        OnClick();
        return true;
    }

    internal void SetState(ButtonState state)
    {
        if (!isEnabled)
        {
            state = ButtonState.Disabled;
        }

        if (state == State)
        {
            return;
        }

        if (state == ButtonState.Pressed)
        {
            pressedAt = World.Time.UnscaledTime;
        }
        else if (State == ButtonState.Pressed)
        {
            releasedAt = World.Time.UnscaledTime;
        }

        State = state;
        Apply();
    }

    protected internal override void OnEnable()
    {
        State = isEnabled ? ButtonState.Normal : ButtonState.Disabled;
        Apply();
    }

    protected internal override void OnDisable()
    {
        // A button hidden mid-press comes back looking untouched.
        SetState(ButtonState.Normal);
    }

    private void SetLook(ref string? field, string? value, ButtonState state)
    {
        field = value;
        if (State == state || state == ButtonState.Normal)
        {
            Apply();
        }
    }

    private void SetColor(ref Color4 field, Color4 value, ButtonState state)
    {
        field = value;
        if (State == state)
        {
            Apply();
        }
    }

    private void Apply()
    {
        if (GameObject is null || Target is not { } t)
        {
            return;
        }

        var sprite = State switch
        {
            ButtonState.Hover => hoverSprite,
            ButtonState.Pressed => pressedSprite,
            ButtonState.Disabled => disabledSprite,
            _ => null,
        };

        if (sprite is not null)
        {
            normalSprite ??= t.SpriteName;
        }
        else
        {
            sprite = normalSprite;
        }

        if (sprite is not null)
        {
            t.SpriteName = sprite;
        }

        if (State == ButtonState.Normal)
        {
            if (normalColor is { } c)
            {
                t.Color = c;
            }

            return;
        }

        normalColor ??= t.Color;
        t.Color = State switch
        {
            ButtonState.Hover => hoverColor,
            ButtonState.Pressed => pressedColor,
            _ => disabledColor,
        };
    }
}

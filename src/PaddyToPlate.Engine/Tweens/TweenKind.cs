namespace PaddyToPlate.Engine.Tweens;

/// <summary>What a pooled tween animates; one pooled type serves every kind.</summary>
internal enum TweenKind
{
    None,
    Move,
    LocalMove,
    Scale,
    Jump,
    LocalJump,
    Path,
    LocalPath,
    Rotate,
    LocalRotate,
    LookAt,
    FloatTo,
    VectorTo,
    ColorTo,
    FloatValue,
    VectorValue,
    ColorValue,
    Fill,
    Fade,
    Interval,
    Callback,
    Sequence,
}

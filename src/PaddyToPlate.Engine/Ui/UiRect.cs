using System.Numerics;

namespace PaddyToPlate.Engine.Ui;

/// <summary>An axis-aligned rectangle; <see cref="X"/>, <see cref="Y"/> is its bottom-left corner (y up).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public Vector2 Size => new(Width, Height);

    public static UiRect FromCenter(Vector2 center, float width, float height) =>
        new(center.X - (width * 0.5f), center.Y - (height * 0.5f), width, height);

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>Edges count as inside, so a press exactly on a border still lands; an empty rectangle holds nothing.</summary>
    public bool Contains(Vector2 point) =>
        !IsEmpty && point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>The overlap of both rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        var left = MathF.Max(Left, other.Left);
        var bottom = MathF.Max(Bottom, other.Bottom);
        var right = MathF.Min(Right, other.Right);
        var top = MathF.Min(Top, other.Top);
        return new UiRect(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }
}

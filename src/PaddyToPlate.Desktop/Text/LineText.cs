using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PaddyToPlate.Desktop.Text;

/// <summary>
/// One line as the drawer reads it: a string, or a label's kept characters (a counter's number,
/// drawn with no string made of it).
/// </summary>
internal readonly struct LineText
{
    private readonly string? text;
    private readonly StringBuilder? chars;

    public LineText(string text) => this.text = text;

    public LineText(StringBuilder chars) => this.chars = chars;

    public int Length => text?.Length ?? chars!.Length;

    public char this[int i] => text is not null ? text[i] : chars![i];

    public Vector2 Measure(SpriteFontBase font) => text is not null ? font.MeasureString(text) : font.MeasureString(chars!);

    public void Draw(SpriteFontBase font, SpriteBatch batch, Vector2 position, Color color, float rotation, Vector2 scale, FontSystemEffect effect, int amount)
    {
        if (text is not null)
        {
            font.DrawText(batch, text, position, color, rotation, Vector2.Zero, scale, 0f, 0f, 0f, TextStyle.None, effect, amount);
        }
        else
        {
            font.DrawText(batch, chars!, position, color, rotation, Vector2.Zero, scale, 0f, 0f, 0f, TextStyle.None, effect, amount);
        }
    }

    public override string ToString() => text ?? chars!.ToString();
}

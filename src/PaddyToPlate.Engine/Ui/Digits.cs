using System.Globalization;
using System.Text;

namespace PaddyToPlate.Engine.Ui;

/// <summary>Whole numbers written onto a label's kept characters.</summary>
public static class Digits
{
    /// <summary>
    /// Adds <paramref name="value"/>'s digits (invariant culture) to the end of <paramref name="text"/>
    /// through a span: the interpolated Append with a culture boxes its number, 24 B a call.
    /// </summary>
    public static StringBuilder AppendDigits(this StringBuilder text, int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
        return text.Append(digits[..written]);
    }
}

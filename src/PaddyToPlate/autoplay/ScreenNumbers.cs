using System.Globalization;

namespace PaddyToPlate.Autoplay;

/// <summary>Reads a figure as the screen writes it ("350", "12.5k", "1.2m", "Game Lv.4").</summary>
public static class ScreenNumbers
{
    /// <summary>The figure in <paramref name="text"/>, or null when it shows none.</summary>
    public static long? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var start = text.IndexOfAny("0123456789".ToCharArray());
        if (start < 0)
        {
            return null;
        }

        var end = start;
        while (end < text.Length && (char.IsDigit(text[end]) || text[end] is '.' or ','))
        {
            end++;
        }

        if (!double.TryParse(text[start..end].Replace(",", string.Empty, StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return null;
        }

        var scale = end < text.Length ? char.ToLowerInvariant(text[end]) switch { 'k' => 1_000d, 'm' => 1_000_000d, _ => 1d } : 1d;
        return (long)Math.Round(value * scale);
    }
}

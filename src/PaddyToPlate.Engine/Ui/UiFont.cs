namespace PaddyToPlate.Engine.Ui;

/// <summary>The fonts the game switches labels between; the desktop maps each to a real typeface.</summary>
public enum UiFont
{
    Default,

    /// <summary>A face with Japanese glyphs, chosen whenever a Japanese text is shown.</summary>
    Japanese,
}

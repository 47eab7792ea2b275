namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// How to paint one named sprite: its natural size in reference pixels, the width of its
/// stretch-proof border (nine-slice; 0 stretches the whole image) and the painter.
/// </summary>
internal sealed record SpriteRecipe(float Width, float Height, float Border, Action<SpriteCanvas> Paint);

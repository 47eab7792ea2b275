using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Text;

/// <summary>Optional outline and drop shadow of a line of text; transparent colours switch them off.</summary>
internal readonly record struct TextEffects(Color OutlineColor, float OutlineWidth, Color ShadowColor);

using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Text;

/// <summary>
/// Optional outline and drop shadow of a line of text; transparent colours switch them off.
/// <see cref="BakedOutline"/> asks for the font's own stroked glyphs (always a dark rim, one draw
/// call) instead of eight offset copies in <see cref="OutlineColor"/>.
/// </summary>
internal readonly record struct TextEffects(Color OutlineColor, float OutlineWidth, Color ShadowColor, bool BakedOutline = false);

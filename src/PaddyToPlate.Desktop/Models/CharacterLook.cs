using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Colours and headwear of one character skin. With <paramref name="Overalls"/> the trousers go on
/// up the chest as a bib with braces over the shoulders.
/// </summary>
internal sealed record CharacterLook(Color Shirt, Color Pants, Color Skin, Color Hair, HatKind Hat, Color HatColor, float Girth = 1f, bool Overalls = false);

using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Colours and headwear of one character skin. With <paramref name="Overalls"/> the trousers go on
/// up the chest as a bib with braces over the shoulders; an <paramref name="Apron"/> hangs from the
/// waist to the knees in front (cooks and the shopkeeper); a <paramref name="Skirt"/> flares from
/// the hips over the legs.
/// </summary>
internal sealed record CharacterLook(Color Shirt, Color Pants, Color Skin, Color Hair, HatKind Hat, Color HatColor, float Girth = 1f, bool Overalls = false, Color? Apron = null, bool Skirt = false);

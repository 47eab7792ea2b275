using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// Colours and headwear of one character skin. With <paramref name="Overalls"/> the trousers go on
/// up the chest as a bib with braces over the shoulders; an <paramref name="Apron"/> hangs from the
/// waist to the knees in front (cooks and the shopkeeper); a <paramref name="Skirt"/> flares from
/// the hips over the legs. A <paramref name="Costume"/> adds an outfit's props; <paramref name="Shoes"/>
/// replaces the brown shoes (bare feet are the skin's colour).
/// </summary>
internal sealed record CharacterLook(Color Shirt, Color Pants, Color Skin, Color Hair, HatKind Hat, Color HatColor, float Girth = 1f, bool Overalls = false, Color? Apron = null, bool Skirt = false, CostumeKind Costume = CostumeKind.None, Color? Shoes = null);

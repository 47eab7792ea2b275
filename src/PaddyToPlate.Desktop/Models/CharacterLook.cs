using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Models;

/// <summary>Colours and headwear of one character skin.</summary>
internal sealed record CharacterLook(Color Shirt, Color Pants, Color Skin, Color Hair, HatKind Hat, Color HatColor, float Girth = 1f);

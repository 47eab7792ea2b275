namespace PaddyToPlate.Desktop.Models;

/// <summary>What a character wears on the head; most of a skin's identity at phone size.</summary>
internal enum HatKind
{
    None,
    StrawHat,
    Bandana,
    ChefHat,
    Cap,
    Helmet,
    Hood,
    Topknot,
    CowboyHat,
    SpaceHelmet,
    Bun,
}

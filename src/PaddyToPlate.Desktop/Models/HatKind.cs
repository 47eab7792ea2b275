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

    /// <summary>A knotted cloth band round the forehead (hachimaki), tails at the back.</summary>
    Headband,
    Beanie,

    /// <summary>Hair styles (drawn in the hair colour; the hat colour ties them).</summary>
    Ponytail,
    Twintails,
    Spiky,
    LongHair,
    Beret,

    /// <summary>The folded cap of a counter server.</summary>
    ServerCap,

    /// <summary>A head chef's towering toque.</summary>
    TallChefHat,

    /// <summary>A samurai's helmet: the bowl, the flared neck guard and the gold horns over the brow.</summary>
    Kabuto,

    /// <summary>A wrestler's oiled knot folded forward over the crown, the hair drawn back tight.</summary>
    Chonmage,

    /// <summary>A fisherman's oilskin rain hat, its brim long and sloping at the back.</summary>
    SouWester,
}

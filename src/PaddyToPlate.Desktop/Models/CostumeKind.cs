namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// What an outfit adds to the body beyond its colours and headwear: the props that make a skin read
/// as itself at a glance, from the front and from behind.
/// </summary>
internal enum CostumeKind
{
    None,

    /// <summary>A red neckerchief and a double row of buttons.</summary>
    Chef,

    /// <summary>A knife and a coil of line at the belt of the oilskin bib.</summary>
    Fisherman,

    /// <summary>Lacquered chest plate and skirt plates, shoulder plates and a sword at the hip.</summary>
    Samurai,

    /// <summary>A red scarf with flying tails, a sash, wrapped forearms and a sword across the back.</summary>
    Ninja,

    /// <summary>A wide gold obi tied in a big bow behind, a white collar and hanging sleeves.</summary>
    Geisha,

    /// <summary>A round belly and the mawashi belt with its hanging cords, bare to the feet.</summary>
    Sumo,

    /// <summary>A leather vest, a neckerchief and a belt with a big buckle and a holster.</summary>
    Cowboy,

    /// <summary>A life-support pack on the back, a control box on the chest and a flag on the sleeve.</summary>
    Astronaut,
}

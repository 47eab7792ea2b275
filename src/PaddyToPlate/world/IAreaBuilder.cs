using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Builds one area of the world, in the phases the scene runs every area through, in area order:
/// <see cref="Build"/> (ground, buildings, camera), <see cref="Furnish"/> once the interface exists,
/// <see cref="Wire"/> to the game manager, then the title's cover and the cancel key's routes.
/// </summary>
public interface IAreaBuilder
{
    GameManager.SceneType Type { get; }

    /// <summary>The area's ground, buildings and camera: the objects shown with it.</summary>
    AreaObjects Build(World world);

    /// <summary>What in the area needs the interface: characters, panels, buttons it shows.</summary>
    void Furnish(World world, Hud hud)
    {
    }

    /// <summary>Hands the game manager what it needs from the area (its object list is already given).</summary>
    void Wire(GameManager gm)
    {
    }

    /// <summary>The area's guidance pointers, kept hidden while the title covers the game.</summary>
    IEnumerable<Widget?> Guidance => [];

    /// <summary>What the cancel key closes in the area, in order; each says whether it closed something.</summary>
    IEnumerable<Func<bool>> CancelRoutes => [];
}

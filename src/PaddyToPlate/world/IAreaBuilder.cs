using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.SceneData;

/// <summary>
/// Builds one area of the world and is the one place that declares it: its type, music, button
/// and look here; its root and camera from <see cref="Build"/>; its character and arrival hooks in
/// <see cref="Wire"/>. The scene runs every area through the same phases, in the builders' order
/// (<see cref="GameScene.Areas"/>): <see cref="Build"/> (ground, buildings, camera), the interface
/// with the areas' buttons, <see cref="Furnish"/>, <see cref="Wire"/> to the game manager, then
/// the title's cover and the cancel key's routes.
/// </summary>
public interface IAreaBuilder
{
    GameManager.SceneType Type { get; }

    /// <summary>The music played while the area is current; none stops the music.</summary>
    string? Music => null;

    /// <summary>The area's button in the row of area buttons; none for an area entered another way.</summary>
    AreaButton? Button => null;

    /// <summary>The light the area's camera sees it in.</summary>
    AreaLook Look => AreaLook.Neutral;

    /// <summary>The area's ground, buildings and camera: the objects shown with it.</summary>
    AreaObjects Build(World world);

    /// <summary>What in the area needs the interface: characters, panels, buttons it shows.</summary>
    void Furnish(World world, Hud hud)
    {
    }

    /// <summary>
    /// Declares the area to the game manager: its character, upgrade spots and arrival hooks on
    /// <paramref name="area"/> (whose objects, music and button are already given), and whatever
    /// else of the area the game manager holds.
    /// </summary>
    void Wire(GameManager gm, GameArea area)
    {
    }

    /// <summary>The area's guidance pointers, kept hidden while the title covers the game.</summary>
    IEnumerable<Widget?> Guidance => [];

    /// <summary>What the cancel key closes in the area, in order; each says whether it closed something.</summary>
    IEnumerable<Func<bool>> CancelRoutes => [];
}

using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Core;

/// <summary>
/// Whether a world offers the developer's tools (the free-coin button in the top bar). Only a
/// start that asks for them (--dev) does: a player's game never has them.
/// </summary>
public sealed class DeveloperTools
{
    public DeveloperTools(bool on) => On = on;

    public bool On { get; }

    public static bool IsOn(World world) => world.GetService<DeveloperTools>()?.On ?? false;
}

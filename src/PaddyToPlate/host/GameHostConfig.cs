using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Platform;
using PaddyToPlate.SceneData;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Host;

/// <summary>Everything a world is built from. Missing pieces get headless stand-ins.</summary>
public sealed class GameHostConfig
{
    public IKeyValueStore? Store { get; init; }

    public IClock? Clock { get; init; }

    public ulong Seed { get; init; } = 1;

    public ILog? Log { get; init; }

    public DeviceInfo? Device { get; init; }

    public PlatformServices? Platform { get; init; }

    /// <summary>Builds the platform services once the world exists (the window's audio and adverts).</summary>
    public Func<World, PlatformServices>? PlatformFactory { get; init; }

    /// <summary>Folder of the save, the logs and the settings files; null for a world with no files.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The player's text size and keys; by default read from <see cref="DataDirectory"/> (or the defaults without one).</summary>
    public PlayerSettings? Settings { get; init; }

    /// <summary>Seconds between flushes of a changed store (a window can close by a crash or power loss).</summary>
    public float AutosaveSeconds { get; init; } = 5f;

    /// <summary>
    /// Keeps the world going past a fault in one component (logged once) from the very first
    /// object built, the scene's start included; tests leave it off so every fault fails them.
    /// </summary>
    public bool ContainComponentErrors { get; init; }

    /// <summary>
    /// Builds the ambient life (wind, clouds, birds, butterflies, animals pottering in their pens);
    /// off, the world plays and saves exactly the same game, only stiller.
    /// </summary>
    public bool AmbientLife { get; init; } = true;

    /// <summary>Offers the developer's tools (the free-coin button in the top bar): --dev.</summary>
    public bool DevTools { get; init; }

    /// <summary>Build the game scene (false gives the application object alone).</summary>
    public bool BuildScene { get; init; } = true;

    /// <summary>
    /// Makes the builders of the scene's areas, once for the world (builders keep what they
    /// built); the game's own list (<see cref="GameScene.Areas"/>) when not given.
    /// </summary>
    public Func<IReadOnlyList<IAreaBuilder>>? Areas { get; init; }
}

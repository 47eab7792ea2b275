using PaddyToPlate.Host;

namespace PaddyToPlate.Bench;

/// <summary>One area's busy frame for the area benchmark: its name, its row's title, how its world is made, and the variable naming a PNG of the frame.</summary>
internal sealed record AreaScene(string Area, string What, Func<GameHost> Open, string ImageVariable);

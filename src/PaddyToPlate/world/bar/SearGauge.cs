using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.SceneData.Bar;

/// <summary>The searing gauge's widgets: the gauge with its needle, the gathered-time bar and number, and the outcome's label.</summary>
public sealed record SearGauge(GameObject Root, SpriteWidget Needle, SpriteWidget Time, Label Number, Label Result);

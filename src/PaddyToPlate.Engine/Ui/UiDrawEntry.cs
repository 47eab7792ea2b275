namespace PaddyToPlate.Engine.Ui;

/// <summary>One widget of a root's walk, with the clip area its scroll views leave it.</summary>
internal readonly record struct UiDrawEntry(Widget Widget, bool HasClip, UiRect Clip);

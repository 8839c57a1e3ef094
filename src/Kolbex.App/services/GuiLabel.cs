namespace Kolbex.Services;

/// <summary>A control's text with the tooltip that explains it.</summary>
public sealed record GuiLabel(string text, string tooltip);

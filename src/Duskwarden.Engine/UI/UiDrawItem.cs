namespace Duskwarden.Engine;

/// <summary>One widget to draw, with the rectangle it is clipped to (a scroll list's viewport), if any.</summary>
public readonly record struct UiDrawItem(Widget Widget, Rect? Clip);

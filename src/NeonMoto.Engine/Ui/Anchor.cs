namespace NeonMoto.Engine.Ui;

/// <summary>Which point of the parent an element is placed against (the element's same point).</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

using NeonMoto.Engine;

namespace NeonMoto.Game.Editor;

/// <summary>Where the editor's parts sit on the 1920x1080 canvas: the bar on top, the panel on the right, the warnings below the view.</summary>
public static class EditorLayout
{
    public const float BarHeight = 100f, PanelWidth = 500f, BottomHeight = 210f;
    public static readonly Rect World = new(0f, BarHeight, 1920f - PanelWidth, 1080f - BarHeight - BottomHeight);
    /// <summary>Pixels within which a click takes a point or a prop.</summary>
    public const float Reach = 14f;
    public const float MinZoom = 3f, MaxZoom = 120f;
}

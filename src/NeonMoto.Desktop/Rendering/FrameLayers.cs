namespace NeonMoto.Desktop.Rendering;

/// <summary>
/// The layers a frame is drawn in, bottom to top; the window bench switches them off one at a time to see
/// what each costs. The glow is switched on its own (it is a pass over the others, not a layer of shapes).
/// </summary>
[Flags]
public enum FrameLayers
{
    None = 0,
    /// <summary>Screen drawables under the world: the sky, the skylines, the floor.</summary>
    Backdrop = 1,
    /// <summary>World drawables through the camera: the track, bikes, enemies, effects.</summary>
    World = 2,
    /// <summary>Screen drawables over the world, the interface and the notice toast.</summary>
    Hud = 4,
    All = Backdrop | World | Hud,
}

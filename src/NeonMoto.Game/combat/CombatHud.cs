using NeonMoto.Engine;
using NeonMoto.Game.Flow;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The HUD the combat code writes to when the scene did not hand its objects over: the gameplay HUD
/// manager's. Looked up by type as well as by its slot, since the gun may start before the HUD does.
/// </summary>
public static class CombatHud
{
    public static GPuiManager? Manager => GPuiManager.Instance ?? World.FindObjectOfType<GPuiManager>();
}

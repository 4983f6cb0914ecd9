using NeonMoto.Engine;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The HUD the combat code writes to when the scene did not hand its objects over. Looked up when asked,
/// since the gun may start before the HUD does.
/// </summary>
public static class CombatHud
{
    public static ICombatHud? Manager => World.FindObjectOfType<ICombatHud>(includeInactive: true);
}

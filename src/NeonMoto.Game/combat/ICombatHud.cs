using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The parts of the level's HUD the combat code writes to when the scene did not hand them over: the core
/// count, the ammo read-outs and offers, the health bar. The level flow's HUD manager provides them.
/// </summary>
public interface ICombatHud
{
    Label? NeonCore_Text { get; }
    Animator? Neon_Animator { get; }
    Label? AmmoLeft_Text { get; }
    Button? InGame_2xAmmo_button { get; }
    GameObject? LessAmmo_Panel { get; }
    Animator? AddingBulletAnimator { get; }
    GameObject? Level_Start_Fre_Revive_Panel { get; }
    GameObject? Level_Start_2X_Ammo_Panel { get; }
    UiImage? PlayerHealthBar { get; }
}

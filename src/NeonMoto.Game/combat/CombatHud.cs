using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Combat;

/// <summary>
/// Where the combat code finds the HUD objects it writes when the scene did not hand them over: the
/// objects of the same names under the scene's interface.
/// </summary>
public static class CombatHud
{
    public static Label? AmmoText() => Find<Label>("AmmoLeft_Text");
    public static UiImage? HealthBar() => Find<UiImage>("PlayerHealthBar");
    public static GameObject? LessAmmoPanel() => FindObject("LessAmmo_Panel");
    public static Button? RefillButton() => Find<Button>("InGame_2xAmmo_button");
    public static GameObject? FreeRevivePanel() => FindObject("Level_Start_Fre_Revive_Panel");
    public static GameObject? DoubleAmmoPanel() => FindObject("Level_Start_2X_Ammo_Panel");

    private static T? Find<T>(string name) where T : Component =>
        World.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(c => c.Name == name);

    private static GameObject? FindObject(string name) =>
        World.FindObjectsOfType<Component>(includeInactive: true).FirstOrDefault(c => c.Name == name)?.GameObject;
}

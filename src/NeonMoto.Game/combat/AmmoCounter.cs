using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Combat;

/// <summary>The countdown on the pre-level offer panels; when it runs out both offers close.</summary>
public sealed class AmmoCounter : Component
{
    private static AmmoCounter? _instance;

    public static AmmoCounter? Instance => _instance.OrNull();

    public bool Can_check = true;
    public float CountDown = 6f;
    public Label? CountDown_Text;
    public UiImage? Counter_Image;
    public GameObject? Level_Start_Fre_Revive_Panel;
    public GameObject? Level_Start_2X_Ammo_Panel;

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        var hud = CombatHud.Manager;
        Level_Start_Fre_Revive_Panel ??= hud?.Level_Start_Fre_Revive_Panel;
        Level_Start_2X_Ammo_Panel ??= hud?.Level_Start_2X_Ammo_Panel;
    }

    protected override void Update()
    {
        if (!Can_check) return;
        if (CountDown > 0f)
        {
            float dt = Time.DeltaTime;
            CountDown -= dt;
            if (Counter_Image.IsLive()) Counter_Image.FillAmount -= dt / (CountDown + 4f);
            if (CountDown_Text.IsLive()) CountDown_Text.Text = MathF.Round(CountDown).ToString("00");
        }
        if (CountDown <= 0f)
        {
            Can_check = false;
            Level_Start_Fre_Revive_Panel?.SetActive(false);
            Level_Start_2X_Ammo_Panel?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}

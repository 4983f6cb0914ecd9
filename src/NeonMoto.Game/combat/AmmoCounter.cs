using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Foundation;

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
    /// <summary>True while the offers wait behind an earlier prompt: their countdown starts when they come up.</summary>
    public Func<bool>? Held;

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        var hud = CombatHud.Manager;
        Level_Start_Fre_Revive_Panel ??= hud?.Level_Start_Fre_Revive_Panel;
        Level_Start_2X_Ammo_Panel ??= hud?.Level_Start_2X_Ammo_Panel;
    }

    protected override void Update()
    {
        // With no time limits the offers and the fire choice wait for the player's answer.
        if (!Can_check || Comfort.NoTimeLimits || Held?.Invoke() == true) return;
        if (CountDown > 0f)
        {
            float dt = Time.DeltaTime;
            CountDown -= dt;
            if (Counter_Image.IsLive()) Counter_Image.FillAmount -= dt / (CountDown + 4f);
            if (CountDown_Text.IsLive()) CountDown_Text.Text = Shown(MathF.Round(CountDown));
        }
        if (CountDown <= 0f)
        {
            Can_check = false;
            Level_Start_Fre_Revive_Panel?.SetActive(false);
            Level_Start_2X_Ammo_Panel?.SetActive(false);
        }
    }

    private float _shownSeconds = float.NaN;
    private string _shownText = "";

    /// <summary>The read-out changes once a second; the text is made only then, not every frame.</summary>
    private string Shown(float seconds)
    {
        // By bits: the last step past zero rounds to -0, which reads "-00", not "00".
        if (BitConverter.SingleToInt32Bits(seconds) != BitConverter.SingleToInt32Bits(_shownSeconds))
        {
            _shownSeconds = seconds;
            _shownText = seconds.ToString("00");
        }
        return _shownText;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}

using NeonMoto.Engine;
using NeonMoto.Engine.Ui;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Combat;

/// <summary>
/// The player's one health pool for the scene, shown as the HUD's bar. Bullets and explosives lower it;
/// once it is empty the next hit crashes the bike instead (the rider trigger and the wheels decide that).
/// </summary>
public sealed class PlayerHealthSystem : Component
{
    public const float FullHealth = 100f;
    private static PlayerHealthSystem? _instance;

    public static PlayerHealthSystem? Instance => _instance.OrNull();

    public float PlayerHealth = FullHealth;
    public UiImage? PlayerHealthBar;

    protected override void Start()
    {
        if (!_instance.IsLive()) _instance = this;
        PlayerHealthBar ??= CombatHud.Manager?.PlayerHealthBar;
        FlowCalls.Scene.PlayerHealth = () => PlayerHealth;
        FlowCalls.Scene.DecreaseHealth = amount => DecreaseHealth(amount);
        Invoke(Update_HealthBar, 0.1f);
    }

    public void Update_HealthBar()
    {
        if (PlayerHealthBar.IsLive()) PlayerHealthBar.FillAmount = PlayerHealth / FullHealth;
    }

    public void DecreaseHealth(float DecreaseAmount)
    {
        // Health only ever falls during a scene; a negative amount would heal.
        if (PlayerHealth <= 0f || !(DecreaseAmount >= 0f)) return;
        float left = PlayerHealth - DecreaseAmount;
        PlayerHealth = left <= 0f ? 0f : left;
        Update_HealthBar();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}

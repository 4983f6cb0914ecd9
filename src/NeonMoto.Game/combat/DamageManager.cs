using System.Globalization;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Sound;
using NeonMoto.Game.Riding;

namespace NeonMoto.Game.Combat;

/// <summary>
/// Hit points of an enemy the gun can kill. When they run out the enemy dies: in the Level mode the run
/// gains five Neon Cores and the notice flashes; its death effect plays and it goes back to its pool (or
/// away), and its components hear "OnDead".
/// </summary>
public sealed class DamageManager : Component, IDamageable
{
    public const int CoreReward = 5;
    public const float EffectSeconds = 2f;

    public ObjectTemplate? Effect;
    public int HP = 100;
    public PooledObject? objPool;
    public GameObject? LatestHit;

    private bool _dead;

    public bool IsDead => _dead;

    // A pool marks its copies after building them, so the marker is looked for once the enemy is in play.
    protected override void Start() => objPool ??= GetComponent<PooledObject>();

    protected override void OnEnable() => _dead = false;

    public void ApplyDamage(DamagePack pack)
    {
        if (HP < 0 || _dead) return;
        LatestHit = pack.Owner;
        Hurt(pack.Damage);
    }

    public void ApplyDamage(int damage)
    {
        if (HP < 0 || _dead) return;
        Hurt(damage);
    }

    private void Hurt(int damage)
    {
        HP -= damage;
        if (HP <= 0) Dead();
    }

    /// <summary>Operation the kit's damage senders may call; the enemy pays out in <see cref="Dead"/> instead.</summary>
    public void AddingNeonCounter(int i) { }

    public void Dead()
    {
        // Shots of one volley can land in the same step; the enemy dies, and pays, once.
        if (_dead) return;
        _dead = true;
        if (Store.GetInt(StoreKeys.LevelMode) == 1)
        {
            bool paid = PayCores();
            CombatTally.Killed(paid ? CoreReward : 0);
            if (paid) Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} destroyed: +{1} Neon Cores", GameObject.Name, CoreReward));
            BulletCanvas.Instance?.ShowNC_Canvas();
            if (FlowCalls.Scene.Tutorial != null && Store.GetInt(StoreKeys.Current_Level) == 0) FlowCalls.Scene.Tutorial("After_AI_promtFun");
        }
        else
        {
            CombatTally.Killed(0);
        }
        if (Effect != null) PoolManager.Spawn(Effect, Transform.Position2D, Transform.Rotation, EffectSeconds);
        foreach (var c in GameObject.Components.ToArray())
            if (c is IOnDead listener && c.Live) listener.OnDead();
        objPool ??= GetComponent<PooledObject>();
        if (objPool.IsLive()) objPool.Return();
        else Destroy(GameObject);
    }

    /// <summary>Five cores into the run's counter at once, with one chime and the counter's pulse.</summary>
    private static bool PayCores()
    {
        var manager = GameManager.Instance.OrNull();
        if (manager == null)
        {
            Log.Warning("Dead: no gameplay manager in the scene; the cores are not counted.");
            return false;
        }
        manager.NeonCore_counter += CoreReward;
        AudioManager.instance?.Playsound(SoundNames.NeonPickSound);
        var hud = CombatHud.Manager;
        if (hud?.NeonCore_Text != null)
            hud.NeonCore_Text.Text = (Wallet.Balance(Currency.NeonCore) + manager.NeonCore_counter).ToString(CultureInfo.InvariantCulture);
        hud?.Neon_Animator?.SetTrigger("canPlay");
        return true;
    }
}

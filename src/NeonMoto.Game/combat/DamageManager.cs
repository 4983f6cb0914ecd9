using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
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

    protected override void Awake() => objPool = GetComponent<PooledObject>();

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
        if (Store.GetInt("LevelMode") == 1)
        {
            FlowCalls.AddingNeonCounter?.Invoke(CoreReward);
            BulletCanvas.Instance?.ShowNC_Canvas();
            if (FlowCalls.Tutorial != null && Store.GetInt("Current_Level") == 0) FlowCalls.Tutorial("After_AI_promtFun");
        }
        if (Effect != null) PoolManager.Spawn(Effect, Transform.Position2D, Transform.Rotation, EffectSeconds);
        foreach (var c in GameObject.Components.ToArray())
            if (c is IOnDead listener && c.Live) listener.OnDead();
        if (objPool.IsLive()) objPool.Return();
        else Destroy(GameObject);
    }
}

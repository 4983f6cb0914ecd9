using System.Collections;
using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Engine.Weapons;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding;
using NeonMoto.Game.Riding.Bike;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Combat;

/// <summary>
/// An explosive or a shootable enemy part. Two bullet hits wear it down, the third blows it up and pays one
/// Neon Core 0.3 s later; a wheel running into it costs the player 30 health (or the bike, once health is
/// gone) and blows it up without paying anything. Blowing up an enemy part silences the enemy it belongs to.
/// </summary>
public sealed class ExplosionEffectsScript : Component, ICollisionHandler2D, ITriggerHandler2D, IResetOnReuse
{
    public const int HitDamage = 50;
    public const float TouchDamage = 30f;
    public const float CoreDelay = 0.3f;
    public const float ExplodeDelay = 0.1f;
    public const float RemoveDelay = 2f;

    public ObjectTemplate? Explosion;
    public GameObject? AddingCoreEfffect;
    public int Health = 100;

    private bool _spent;
    private int _fullHealth = -1;
    // Made with the component: a method group handed to Invoke would be a new delegate at every blast.
    private readonly Action _explode, _remove;

    public ExplosionEffectsScript()
    {
        _explode = explosion_drum;
        _remove = Remove;
    }

    /// <summary>Set once it has been destroyed by bullets or set off by a touch; later contacts do nothing.</summary>
    public bool Spent => _spent;

    protected override void Awake() => _fullHealth = Health;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (GameObject.ChildCount > 0) AddingCoreEfffect = GameObject.GetChild(0);
        AddingCoreEfffect?.SetActive(false);
    }

    public void OnCollisionEnter2D(Collision2D collision) => Touched(collision.OtherCollider);
    public void OnCollisionExit2D(Collision2D collision) { }
    public void OnTriggerEnter2D(Collider2D other) => Touched(other);
    public void OnTriggerExit2D(Collider2D other) { }

    private void Touched(Collider2D other)
    {
        // One blast per explosive: the second wheel or a second shot of the same volley must not charge or pay again.
        if (_spent) return;
        if (other.Tag == Tags.Player)
        {
            _spent = true;
            BodyTrigger.HitPlayer((int)TouchDamage, BodyTrigger.instance.OrNull());
            LessonTargetDown();
            Invoke(_explode, ExplodeDelay);
        }
        else if (other.Tag == Tags.Bullet)
        {
            if (Health >= 1)
            {
                Health -= HitDamage;
                return;
            }
            _spent = true;
            HideBody();
            if (GameObject.ChildCount > 1) GameObject.GetChild(1).SetActive(false);
            StartCoroutine(Add_NeonCore());
            if (FlowCalls.Scene.Tutorial != null && Store.GetInt(StoreKeys.CoresTutorial) == 0 && Store.GetInt(StoreKeys.ShootTutorial) == 1)
                FlowCalls.Scene.Tutorial(TutorialSteps.CoreShowingAt(Transform.Position.X));
            LessonTargetDown();
            var parent = GameObject.Parent;
            if (parent != null)
            {
                var controller = parent.GetComponent<WeaponController>();
                if (controller != null)
                {
                    controller.Enabled = false;
                    CombatTally.PartShotOut();
                }
                var aim = parent.GetComponent<EnemyAim>();
                if (aim != null) aim.Enabled = false;
            }
            Invoke(_explode, ExplodeDelay);
        }
    }

    /// <summary>On the first level a lesson that stopped the bike for this target lets it ride on.</summary>
    private static void LessonTargetDown()
    {
        if (FlowCalls.Scene.Tutorial != null && Store.GetInt(StoreKeys.Current_Level) == 0) FlowCalls.Scene.Tutorial("TargetDestroyed");
    }

    public void explosion_drum()
    {
        HideBody();
        if (Explosion != null)
            PoolManager.Spawn(Explosion, Transform.Position2D + new Vector2(0f, 2f), 0f, RemoveDelay);
        DelayedRemove();
    }

    private void DelayedRemove()
    {
        if (!IsInvoking(_remove)) Invoke(_remove, RemoveDelay);
    }

    private void Remove() => PooledBatch.Remove(GameObject);

    /// <summary>An explosive laid again with its track stands whole and unhurt, its core effect hidden.</summary>
    public void ResetForReuse()
    {
        _spent = false;
        if (_fullHealth >= 0) Health = _fullHealth;
        CancelInvoke();
        StopAllCoroutines();
        AddingCoreEfffect?.SetActive(false);
    }

    public IEnumerator Add_NeonCore()
    {
        yield return new WaitForSeconds(CoreDelay);
        AddingCoreEfffect?.SetActive(true);
        FlowCalls.Scene.AddingNeonCounter?.Invoke(1);
    }

    /// <summary>Hides the drawing of the object itself and switches off its collider.</summary>
    private void HideBody()
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Drawable d) d.Enabled = false;
            else if (c is Collider2D col) col.Enabled = false;
        }
    }
}

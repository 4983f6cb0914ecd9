using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Camera;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Riding.Track.Props;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>
/// Sits on each wheel of the player's bikes and makes the track's props react to it: see-through pipes and
/// containers, collapsing bridges with the camera pull-back, slow zones, dropping planks, circular hurdles,
/// sliding wood, springboards, coins and bullets. Bridges and slow zones change the current bike's drive
/// strength and the rider trigger's sampled speed brings it back.
/// </summary>
public sealed class WheelsTriggers : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const string RearWheelName = "rear wheel";
    public const float BridgeCamDistance = 12f, SlowCamDistance = 6f, SlowSpeed = 5f;
    public const float SpringImpulse = 180f;
    public const int BulletDamage = 5;
    /// <summary>Sliding wood moves this far along -x and -y every frame (a step per frame, not per second).</summary>
    public const float SlideStep = 0.02f;

    public PropMaterial pipeOrigMat = PropMaterial.PipeSolid;
    public PropMaterial pipeTranMat = PropMaterial.SeeThrough;
    public PropMaterial containerOrigMat = PropMaterial.ContainerSolid;
    public GameObject? MovingCircleHurdle;
    public GameObject? SlideRockOBj;
    public bool CanSlide;
    public float camDistance;
    public float camHeight;
    public int coinsCollected;
    public Animator? JumpingAnim;

    /// <summary>A bridge piece the rear wheel has left falls this many seconds later.</summary>
    public const float BridgeDropDelay = 0.001f;

    private SmoothFollow? _camera;
    private readonly Action _movingCircle;

    public WheelsTriggers()
    {
        _movingCircle = MovingCircleFunctionality;
    }

    // Bridge pieces left behind and when each falls: a short list walked in Update, not a coroutine a piece.
    private readonly List<(Rigidbody2D? Piece, double At)> _dropping = new(8);

    protected override void Start()
    {
        // The log goes quiet from the first ride on (the file and stderr; in-process listeners still hear it).
        Log.OutputEnabled = false;
        JumpingAnim = GameObject.FindWithTag(Tags.JumpingAnimObject)?.GetComponent<Animator>();
        if (JumpingAnim != null) JumpingAnim.Enabled = false;
        CanSlide = false;
        _camera = FollowCamera();
        if (_camera != null)
        {
            camDistance = _camera.distance;
            camHeight = _camera.height;
        }
    }

    private static SmoothFollow? FollowCamera() => GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<SmoothFollow>();

    private SmoothFollow? Camera => _camera.IsLive() ? _camera : _camera = FollowCamera();

    private void SetCamDistance(float distance)
    {
        var cam = Camera;
        if (cam != null) cam.distance = distance;
    }

    private static void SetBikeSpeed(float speed)
    {
        var bike = Motorcycle_Controller.motorcycle_Controller;
        if (bike.IsLive()) bike.speed = speed;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        switch (collision.Tag)
        {
            case Tags.Pipe:
            case Tags.Container:
                SetMaterial(other, pipeTranMat);
                return;
            case Tags.BridgeBreak:
                // The front wheel passes over; the piece goes as the rear wheel leaves it behind.
                if (Name != RearWheelName) return;
                _dropping.Add((collision.OtherRigidbody, Time.TimeSinceStart + BridgeDropDelay));
                SetCamDistance(BridgeCamDistance);
                return;
            case Tags.BrokenBridge:
            {
                var anim = other.GetComponentInParent<Animator>();
                if (anim != null) anim.Enabled = true;
                var bike = Motorcycle_Controller.motorcycle_Controller;
                if (bike.IsLive())
                {
                    bike.speed = 0f;
                    if (bike.rearWheel.IsLive()) bike.rearWheel.FreezeRotation = true;
                }
                return;
            }
            case Tags.SpeedSlow:
                SetCamDistance(SlowCamDistance);
                SetBikeSpeed(SlowSpeed);
                return;
            case Tags.BreakBridgeResetCam:
                ResetCamAndSpeed();
                return;
            case Tags.WoodPlank:
            {
                var rb = collision.OtherRigidbody;
                rb?.LetFall();
                return;
            }
            case Tags.CircleHurdle:
                MovingCircleHurdle = other;
                Invoke(_movingCircle, 1f);
                return;
            case Tags.SlidingWood:
                SlideRockOBj = other;
                CanSlide = true;
                return;
            case Tags.Bullet:
                BulletHit();
                return;
        }
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        if (Name != RearWheelName) return;
        switch (collision.Tag)
        {
            case Tags.Pipe: SetMaterial(collision.GameObject, pipeOrigMat); break;
            case Tags.Container: SetMaterial(collision.GameObject, containerOrigMat); break;
            case Tags.BreakBridgeResetCam: ResetCamAndSpeed(); break;
        }
    }

    private void ResetCamAndSpeed()
    {
        SetCamDistance(camDistance);
        // Before the rider trigger has sampled a speed there is nothing to restore; a 0 would park the bike for good.
        if (BodyTrigger.bikesSpeed > 0f) SetBikeSpeed(BodyTrigger.bikesSpeed);
    }

    private static void SetMaterial(GameObject obj, PropMaterial material)
    {
        if (obj.GetComponent<IPropRenderer>() is { } renderer) renderer.Material = material;
    }

    private void DropBridgePieces()
    {
        for (int i = _dropping.Count - 1; i >= 0; i--)
        {
            var (piece, at) = _dropping[i];
            if (Time.TimeSinceStart + 1e-9 < at) continue;
            _dropping.RemoveAt(i);
            if (piece.IsLive()) piece!.IsKinematic = false;
        }
    }

    private void BulletHit()
    {
        BodyTrigger.HitPlayer(BulletDamage, BodyTrigger.instance);
        Log.Error("Bulletpass");
    }

    public void MovingCircleFunctionality()
    {
        var anim = MovingCircleHurdle.IsLive() ? MovingCircleHurdle!.GetComponent<Animator>() : null;
        if (anim != null) anim.Enabled = true;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == Tags.Coin) CollectCoin(other.GameObject);
        if (other.Tag == Tags.JumpingWood) Spring();
    }

    public void OnTriggerExit2D(Collider2D other) { }

    private void CollectCoin(GameObject coin)
    {
        var sources = GameObject.Find("AudioSources");
        if (sources != null && sources.ChildCount > 0) sources.GetChild(0).GetComponent<AudioSource>()?.Play();
        var smoke = GameObject.Find("CoinSmoke");
        if (smoke != null)
        {
            smoke.Transform.Position = coin.Transform.Position;
            var particles = smoke.GetComponent<ParticleEmitter>();
            if (particles != null) { particles.Emit(12); particles.Play(); }
        }
        coinsCollected++;
        Store.SetInt(StoreKeys.CoinsLevel, coinsCollected);
        PooledBatch.Remove(coin);
    }

    private void Spring()
    {
        var bike = GameObject.Parent;
        if (bike != null && bike.ChildCount > 4)
            bike.GetChild(4).GetComponent<Rigidbody2D>()?.AddForce(new Vector2(0f, SpringImpulse), ForceMode2D.Impulse);
        if (JumpingAnim.IsLive()) JumpingAnim!.Enabled = true;
    }

    protected override void Update()
    {
        if (_dropping.Count > 0) DropBridgePieces();
        if (!CanSlide || !SlideRockOBj.IsLive()) return;
        SlideRockOBj!.Transform.Position += new Vector3(-SlideStep, -SlideStep, 0f);
    }
}

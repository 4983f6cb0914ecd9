using NeonMoto.Engine;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Bike;

/// <summary>A prop whose animation waits for its first knock: off at start, on 0.4 s after anything stops touching it.</summary>
public sealed class HingeJointScriptt : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const float Delay = 0.4f;

    protected override void Start()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
    }

    public void OnCollisionEnter2D(Collision2D collision) { }

    public void OnCollisionExit2D(Collision2D collision) => Invoke(EnableAnimator, Delay);

    public void OnTriggerEnter2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other) => Invoke(EnableAnimator, Delay);

    private void EnableAnimator()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }
}

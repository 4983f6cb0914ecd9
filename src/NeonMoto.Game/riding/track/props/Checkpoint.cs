using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Audio;
using NeonMoto.Engine.Physics;

namespace NeonMoto.Game.Riding.Track.Props;

/// <summary>
/// A checkpoint the bike's respawn input returns to: the last one a player wheel passed is remembered with
/// the score at that moment, class-wide, and <see cref="Reset"/> builds a fresh bike there with that score.
/// (The story flow revives through the gameplay manager instead; this is the direct respawn.)
/// </summary>
public sealed class Checkpoint : Component, ITriggerHandler2D
{
    /// <summary>Builds a bike standing at a point: the template a respawn creates.</summary>
    public Func<Vector2, GameObject>? motorcycleTemplate;
    public string tagToCheck = "Player";
    public Color activatedColor = new(0, 255, 0, 255);
    public ITintable? objectToChangeColor;
    public AudioSource? audioSource;

    public static Transform? lastPoint;
    public static Func<Vector2, GameObject>? moto;
    public static int scoreAtLastPoint;

    /// <summary>Connects the bike's respawn input to the checkpoints.</summary>
    /// <summary>Where the last checkpoint passed stands and the score saved there (meaningful once one was passed).</summary>
    public static (Vector2 At, int Score) LastPointAndScore => (HasLastPoint ? lastPoint!.Position2D : Vector2.Zero, scoreAtLastPoint);

    /// <summary>A last point is set and its object is still in the scene.</summary>
    public static bool HasLastPoint => lastPoint != null && !lastPoint.GameObject.IsDestroyed;

    public static void ResetClassState()
    {
        lastPoint = null;
        moto = null;
        scoreAtLastPoint = 0;
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        moto = motorcycleTemplate;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (lastPoint == Transform || other.Tag != tagToCheck) return;
        lastPoint = Transform;
        if (objectToChangeColor != null) objectToChangeColor.Tint = activatedColor;
        audioSource?.Play();
        scoreAtLastPoint = CheckpointRider.Score();
    }

    public void OnTriggerExit2D(Collider2D other) { }

    /// <summary>
    /// A new bike at the last point, unrotated; true when one was stood there (the caller then puts the score
    /// saved there back and removes the crashed bike).
    /// </summary>
    public static bool Reset()
    {
        if (!HasLastPoint || moto == null) return false;
        var at = lastPoint!.Position2D;
        var bike = moto(at);
        bike.Transform.Rotation = 0f;
        return true;
    }
}

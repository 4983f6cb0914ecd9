/*
 * Hides the notice object at start and shows it again for NoticeSeconds whenever ShowNC_Canvas is
 * called. DamageManager makes that call through Instance when an enemy dies in the Level mode.
 */
using System.Collections;
using NeonMoto.Engine;

namespace NeonMoto.Game.Combat;

/// <summary>Flashes the Neon Core notice for two seconds when an enemy goes down.</summary>
public sealed class BulletCanvas : Component
{
    public const float NoticeSeconds = 2f;
    private static BulletCanvas? _instance;

    public static BulletCanvas? Instance => _instance.OrNull();

    public GameObject? NeonCoreCanvas;

    protected override void Start()
    {
        NeonCoreCanvas?.SetActive(false);
        // The first live instance keeps the slot; OnDestroy empties it only when the holder itself
        // goes.
        if (!_instance.IsLive()) _instance = this;
    }

    public void ShowNC_Canvas() => StartCoroutine(Notice());

    private IEnumerator Notice()
    {
        NeonCoreCanvas?.SetActive(true);
        yield return new WaitForSeconds(NoticeSeconds);
        NeonCoreCanvas?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}

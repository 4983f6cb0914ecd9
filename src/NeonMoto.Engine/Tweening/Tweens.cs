using System.Numerics;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Engine.Tweening;

/// <summary>
/// Starts tweens and steps every running one once per frame, after the delayed calls and coroutines, so
/// a tween started in Update shows its first step in the same frame.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new();
    private static readonly List<Tween> Started = new();

    /// <summary>Tweens still running or waiting for their delay.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in Running) if (t.IsActive) n++;
            foreach (var t in Started) if (t.IsActive) n++;
            return n;
        }
    }

    /// <summary>Moves an interface element's offset (reference pixels) to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this UiElement element, Vector2 to, float duration)
    {
        Vector2 from = default;
        return Add(new Tween(element.GameObject, duration, () => from = element.Offset, p => element.Offset = Vector2.Lerp(from, to, p)));
    }

    /// <summary>Scales an interface element (about its centre) to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this UiElement element, float to, float duration)
    {
        float from = 0f;
        return Add(new Tween(element.GameObject, duration, () => from = element.Scale, p => element.Scale = from + (to - from) * p));
    }

    /// <summary>Moves an object's world position to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Add(new Tween(transform.GameObject, duration, () => from = transform.Position, p => transform.Position = Vector3.Lerp(from, to, p)));
    }

    /// <summary>Scales an object to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector2 to, float duration)
    {
        Vector2 from = default;
        return Add(new Tween(transform.GameObject, duration, () => from = transform.LocalScale, p => transform.LocalScale = Vector2.Lerp(from, to, p)));
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="setter"/>.</summary>
    public static Tween Value(GameObject? owner, float from, float to, float duration, Action<float> setter) =>
        Add(new Tween(owner, duration, () => setter(from), p => setter(from + (to - from) * p)));

    /// <summary>Stops every tween owned by <paramref name="owner"/> where it stands.</summary>
    public static void KillAll(GameObject owner)
    {
        foreach (var t in Running) if (ReferenceEquals(t.Owner, owner)) t.Kill();
        foreach (var t in Started) if (ReferenceEquals(t.Owner, owner)) t.Kill();
    }

    private static Tween Add(Tween tween)
    {
        Started.Add(tween);
        return tween;
    }

    internal static void Tick()
    {
        if (Started.Count > 0)
        {
            Running.AddRange(Started);
            Started.Clear();
        }
        float scaled = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = Running[i];
            try { tween.Step(scaled, real); }
            catch (Exception ex)
            {
                Log.Error($"Tween on {tween.Owner?.Name ?? "a value"} failed: {ex}");
                tween.Kill();
            }
        }
        Running.RemoveAll(static t => !t.IsActive);
    }

    internal static void Reset()
    {
        Running.Clear();
        Started.Clear();
    }
}

namespace NeonMoto.Engine.Ui;

/// <summary>The root of an interface tree on the 1920x1080 reference canvas. Higher sort orders draw on top.</summary>
public sealed class UiCanvas : Component
{
    public const float Width = 1920f;
    public const float Height = 1080f;
    private static readonly List<UiCanvas> Active = new();

    public int SortOrder { get; set; }

    public static IReadOnlyList<UiCanvas> ActiveCanvases => Active;

    protected internal override void OnEnable()
    {
        Active.Add(this);
        Active.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreatedOrder.CompareTo(b.CreatedOrder));
    }

    protected internal override void OnDisable() => Active.Remove(this);

    internal static void Reset() => Active.Clear();
}

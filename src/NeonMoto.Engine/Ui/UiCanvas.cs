namespace NeonMoto.Engine.Ui;

/// <summary>
/// The root of an interface tree. The screen is 1920x1080 reference pixels; the interface lays out on a canvas
/// of (1920 / s) x (1080 / s) units at interface size s, each unit drawn s pixels wide, so every element keeps
/// its size in units and shows s times larger. Higher sort orders draw on top.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public static float Width => ReferenceWidth / UiLook.InterfaceScale;
    public static float Height => ReferenceHeight / UiLook.InterfaceScale;
    private static readonly List<UiCanvas> Active = new();

    private int _sortOrder;

    /// <summary>Where the canvas draws among the others; changed while it is on, it takes its new place at once.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (Active.Contains(this)) Arrange();
        }
    }

    public static IReadOnlyList<UiCanvas> ActiveCanvases => Active;

    protected internal override void OnEnable()
    {
        Active.Add(this);
        Arrange();
    }

    protected internal override void OnDisable()
    {
        Active.Remove(this);
        World.StructureChanged();
    }

    // The canvases in drawing order; what is gathered from them (the draw order, the fitting) is gathered again.
    private static void Arrange()
    {
        Active.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreatedOrder.CompareTo(b.CreatedOrder));
        World.StructureChanged();
    }

    internal static void Reset() => Active.Clear();
}

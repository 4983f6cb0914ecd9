using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Engine.Ui;

namespace NeonMoto.Game.Rewards;

/// <summary>
/// A list that shows one item view per record and reuses the views by record key: rebuilding hides the
/// old views and shows again those the new records name. On a scroll view it stacks the shown views
/// from the top and, a moment later, sizes the scrolled content to them.
/// </summary>
public sealed class DataList : Component
{
    public const float HeightUpdateDelay = 0.1f;

    public DataListOptions? _data;
    public Dictionary<int, UIBehaviour>? items;
    /// <summary>Stack the views top to bottom (the list's vertical layout).</summary>
    public bool VerticalLayout = true;
    public float Spacing = 16f;
    public float Padding = 12f;

    /// <summary>Views made from the template so far (reuse keeps this from growing).</summary>
    public int Created { get; private set; }

    public void SetData(DataListOptions options)
    {
        _data = options;
        foreach (var record in options.list) AddItem(record, options.itemTemplate);
    }

    public void AddItem(UIBehaviourOptions record, Func<GameObject, UIBehaviour>? template)
    {
        items ??= new Dictionary<int, UIBehaviour>();
        if (!items.TryGetValue(record.index, out var view))
        {
            if (template == null)
            {
                Log.Warning($"List {Name} has no item template; record {record.index} is not shown.");
                return;
            }
            view = CreateInstance(template, GameObject, true);
            items[record.index] = view;
        }
        view.SetData(record);
        view.GameObject.SetActive(true);
        if (VerticalLayout) UpdateHeight();
    }

    public UIBehaviour CreateInstance(Func<GameObject, UIBehaviour> template, GameObject parent, bool active)
    {
        var view = template(parent);
        view.GameObject.SetActive(active);
        Created++;
        return view;
    }

    public void Clear()
    {
        if (items == null) return;
        foreach (var view in items.Values) view.GameObject.SetActive(false);
    }

    public void Remove(int index)
    {
        if (items != null && items.TryGetValue(index, out var view)) view.GameObject.SetActive(false);
    }

    public UIBehaviour? GetItem(int index) => items != null && items.TryGetValue(index, out var view) ? view : null;

    public void Refresh()
    {
        if (items == null) return;
        foreach (var view in items.Values) view.Refresh();
    }

    /// <summary>Stacks the shown views now and sizes the content once the frame's changes have settled.</summary>
    public void UpdateHeight()
    {
        Stack();
        CancelInvoke(ApplyHeight);
        Invoke(ApplyHeight, HeightUpdateDelay);
    }

    private float Stack()
    {
        float y = Padding;
        if (_data == null || items == null) return y;
        foreach (var record in _data.list)
        {
            if (!items.TryGetValue(record.index, out var view) || !view.GameObject.ActiveSelf) continue;
            view.rectTransform ??= view.GetComponent<UiElement>();
            if (view.rectTransform == null) continue;
            view.rectTransform.Anchor = Anchor.Top;
            view.rectTransform.Offset = new Vector2(0, y);
            y += view.rectTransform.Size.Y + Spacing;
        }
        return y - Spacing + Padding;
    }

    private void ApplyHeight()
    {
        float height = Stack();
        if (GetComponent<ScrollView>() is { } view)
        {
            view.ContentLength = height;
            if (view.Bar != null) view.Bar.HandleSize = height > 0f ? Math.Min(1f, view.Size.Y / height) : 1f;
        }
        else if (GetComponent<UiElement>() is { } rect) rect.Size = new Vector2(rect.Size.X, height);
    }
}

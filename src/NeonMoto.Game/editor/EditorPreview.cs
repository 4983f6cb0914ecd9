using System.Numerics;
using NeonMoto.Engine;
using NeonMoto.Game.Riding.Track;
using NeonMoto.Game.Ui;

namespace NeonMoto.Game.Editor;

/// <summary>
/// The patch drawn as the ride draws it: its objects built by the ride's own patch builder, again after every
/// change. While the loader would reject the patch, the parts it would reject are left out of the picture
/// (the overlay still marks them), so a half-made prop never stops the rest from showing.
/// </summary>
public sealed class EditorPreview : Component
{
    private GameObject? _root;
    private bool _dirty = true;

    public void Invalidate() => _dirty = true;

    protected override void Update()
    {
        if (!_dirty) return;
        _dirty = false;
        if (_root.IsLive()) Destroy(_root!);
        _root = Build(EditorSession.Patch, EditorSession.Warnings);
    }

    /// <summary>The patch's objects under one root at x = 0, or null when nothing of it can be drawn.</summary>
    public static GameObject? Build(EditorPatch patch, IReadOnlyList<EditorWarning> warnings)
    {
        var bad = warnings.Where(static w => w.Rejects && w.Item != null).Select(static w => w.Item!.Value).ToHashSet();
        var ground = new List<GroundLine>();
        for (int i = 0; i < patch.Ground.Count; i++)
        {
            var line = patch.Ground[i];
            if (!line.Editable || line.Points.Count < 2) continue;
            var accent = line.Accent != null && TrackLoader.Accents.TryGetValue(line.Accent, out var c) ? c : Palette.Cyan;
            ground.Add(new GroundLine(line.Points.ToArray(), accent));
        }
        var props = new List<PropSpec>();
        for (int i = 0; i < patch.Props.Count; i++)
        {
            var prop = patch.Props[i];
            if (!prop.Editable || bad.Contains(EditorItem.Prop(i)) || prop.FieldNames.Any(f => !prop.Values.ContainsKey(f))) continue;
            props.Add(new PropSpec(prop.Type, new Dictionary<string, float>(prop.Values, StringComparer.Ordinal), 0));
        }
        var set = TrackLoader.SetNames.TryGetValue(patch.Set, out var s) ? s : PatchSet.Easy;
        try
        {
            var root = PatchBuilder.Build(new TrackPatch("(editor)", patch.Name, set, ground, props));
            root.Transform.Position = Vector3.Zero;
            return root;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Warning("The editor's picture of the patch could not be built: " + ex.Message);
            return null;
        }
    }
}

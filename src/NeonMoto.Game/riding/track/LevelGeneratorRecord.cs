using System.Text;
using System.Text.Json;
using NeonMoto.Engine;
using NeonMoto.Engine.Storage;

namespace NeonMoto.Game.Riding.Track;

/// <summary>The generator's saved record: every public field by name, in declaration order, as JSON.</summary>
public sealed partial class LevelGenerator
{
    /// <summary>Writes the record to the store and flushes the store.</summary>
    public void Save()
    {
        Store.SetString(SaveKey, ToJson());
        Store.Save();
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteBoolean(nameof(Restarted), Restarted);
            w.WriteNumber(nameof(totalPatchesToGenerate), totalPatchesToGenerate);
            // Ids are numbered by the record itself, in the order written (never by the process), so the
            // same generator state writes the same record in every run.
            int id = 0;
            WriteTemplates(w, nameof(Endpoint_patch), Endpoint_patch, ref id);
            WriteTemplates(w, nameof(EasyLevelPacthes), EasyLevelPacthes, ref id);
            WriteTemplates(w, nameof(BasicPatches), BasicPatches, ref id);
            WriteTemplates(w, nameof(CheckPointPatches), CheckPointPatches, ref id);
            WriteTemplates(w, nameof(BasicCheckPointPatches), BasicCheckPointPatches, ref id);
            w.WriteStartArray(nameof(GeneratedLevelPatches));
            foreach (var obj in GeneratedLevelPatches)
            {
                w.WriteStartObject();
                w.WriteNumber("instanceID", obj.IsLive() ? ++id : 0);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray(nameof(savedPatchData));
            foreach (var d in savedPatchData)
            {
                w.WriteStartObject();
                w.WriteNumber(nameof(d.patchIndex), d.patchIndex);
                w.WriteStartObject(nameof(d.position));
                w.WriteNumber("x", d.position.X); w.WriteNumber("y", d.position.Y); w.WriteNumber("z", d.position.Z);
                w.WriteEndObject();
                w.WriteStartObject(nameof(d.rotation));
                w.WriteNumber("x", d.rotation.X); w.WriteNumber("y", d.rotation.Y); w.WriteNumber("z", d.rotation.Z); w.WriteNumber("w", d.rotation.W);
                w.WriteEndObject();
                w.WriteBoolean(nameof(d.isCheckpoint), d.isCheckpoint);
                w.WriteBoolean(nameof(d.isEndpoint), d.isEndpoint);
                if (d.isTutorial) w.WriteBoolean(nameof(d.isTutorial), true);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Templates are written as references with the template's name as well as its id, so a record read
    /// after the app restarted can still be matched to the game's own patch list by name.
    /// </summary>
    private static void WriteTemplates(Utf8JsonWriter w, string name, PatchTemplate[] templates, ref int id)
    {
        w.WriteStartArray(name);
        foreach (var t in templates)
        {
            w.WriteStartObject();
            w.WriteNumber("instanceID", ++id);
            w.WriteString("name", t.Name);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Reads the saved record back: the restart flag, the count and the patch list. Template lists stay the
    /// game's own (a record never chooses what code builds); an entry whose index has no template is
    /// dropped. Returns false, changing nothing, when the record is missing or unreadable.
    /// </summary>
    public bool LoadSavedRecord()
    {
        var text = Store.GetString(SaveKey);
        if (text.Length == 0) return false;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            bool restarted = root.GetProperty(nameof(Restarted)).GetBoolean();
            int total = root.GetProperty(nameof(totalPatchesToGenerate)).GetInt32();
            var list = new List<PatchData>();
            foreach (var e in root.GetProperty(nameof(savedPatchData)).EnumerateArray())
            {
                var d = new PatchData
                {
                    patchIndex = e.GetProperty(nameof(PatchData.patchIndex)).GetInt32(),
                    isCheckpoint = e.GetProperty(nameof(PatchData.isCheckpoint)).GetBoolean(),
                    isEndpoint = e.GetProperty(nameof(PatchData.isEndpoint)).GetBoolean(),
                    isTutorial = e.TryGetProperty(nameof(PatchData.isTutorial), out var t) && t.ValueKind == JsonValueKind.True,
                };
                if (GetPatchTemplate(d) != null || GetBasicPatchTemplate(d) != null) list.Add(d);
            }
            Restarted = restarted;
            totalPatchesToGenerate = total;
            savedPatchData.Clear();
            savedPatchData.AddRange(list);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The saved level record cannot be read ({ex.Message}); a new level will be chosen.");
            return false;
        }
    }
}

/*
 * Checks how the singleton bases differ in creating an instance, treating a duplicate and living
 * through a scene load. The empty types below give the bases concrete components, and the tests
 * add them to objects, load an empty scene and look at which instance is still live and which one
 * the reader returns.
 */
namespace NeonMoto.Engine.Tests;

public sealed class Persistent : Singleton<Persistent> { }
public sealed class PerScene : SingletonScene<PerScene> { }
public sealed class PersistentPro : SingletonPro<PersistentPro> { }
public sealed class PerScenePro : SingletonScenePro<PerScenePro> { }
public sealed class Internal : SingletonInternal<Internal> { }

public class SingletonTests : EngineTest
{
    /// <summary>
    /// Loading a scene that builds nothing shows what the load itself removes and what it keeps.
    /// </summary>
    private static void LoadEmptyScene(string name = "Next")
    {
        SceneManager.Register(name, () => { });
        SceneManager.LoadNow(name);
    }

    [Fact]
    public void Persistent_reader_creates_an_object_named_after_the_type_when_none_exists()
    {
        var a = Persistent.Instance;
        Assert.Equal("Persistent", a.GameObject.Name);
        Assert.Same(a, Persistent.Instance);
        LoadEmptyScene();
        Assert.True(a.Live); // it survives loads
        Assert.Same(a, Persistent.Instance);
    }

    [Fact]
    public void Persistent_duplicate_in_a_later_scene_is_removed_at_once()
    {
        var first = new GameObject("first").AddComponent<Persistent>();
        var second = new GameObject("second").AddComponent<Persistent>();
        // No frame runs in between: the duplicate is already gone when AddComponent returns.
        Assert.False(second.Live);
        Assert.Same(first, Persistent.Instance);
    }

    [Fact]
    public void Persistent_reader_finds_an_instance_placed_in_the_scene()
    {
        var placed = new GameObject("placed");
        // Switched off before the component is added, so that it does not wake and claim the slot
        // on being added.
        placed.SetActive(false);
        var p = placed.AddComponent<PersistentPro>(); // not awake yet: the slot is empty
        placed.SetActive(true);
        Assert.Same(p, PersistentPro.Instance);
    }

    [Fact]
    public void Scene_variants_keep_duplicates_and_go_with_their_scene()
    {
        var a = new GameObject("a").AddComponent<PerScene>();
        var b = new GameObject("b").AddComponent<PerScene>();
        Assert.True(b.Live);
        // Both stay live, but the first one keeps the slot.
        Assert.Same(a, PerScene.Instance);
        var pa = new GameObject("pa").AddComponent<PerScenePro>();
        new GameObject("pb").AddComponent<PerScenePro>();
        Assert.Same(pa, PerScenePro.Instance);

        LoadEmptyScene();
        Assert.False(a.Live);
        Assert.False(pa.Live);
        var c = new GameObject("c").AddComponent<PerScene>();
        Assert.Same(c, PerScene.Instance); // a slot whose object went with the scene counts as empty
    }

    [Fact]
    public void Internal_fills_its_slot_only_when_empty_and_never_creates()
    {
        // Reading must not create an object here, unlike the persistent reader above.
        Assert.Null(Internal.Instance);
        var a = new GameObject("a").AddComponent<Internal>();
        new GameObject("b").AddComponent<Internal>();
        Assert.Same(a, Internal.Instance);
        LoadEmptyScene();
        // The slot's object went with its scene, and the reader gives null again.
        Assert.Null(Internal.Instance);
    }
}

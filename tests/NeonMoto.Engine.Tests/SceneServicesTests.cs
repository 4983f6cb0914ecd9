/*
 * Loads scenes one after another to check that services are shared from a scene's build until the
 * next load, and are new after it.
 */
namespace NeonMoto.Engine.Tests;

public sealed class SceneServicesTests : EngineTest
{
    private sealed class Calls
    {
        public Action? Win;
    }

    [Fact]
    public void A_scene_keeps_one_set_of_services_from_its_build_on_and_the_next_load_starts_without_them()
    {
        Calls? duringBuild = null;
        SceneManager.Register("Ride", () => duringBuild = SceneServices.Of<Calls>());
        SceneManager.Register("Menu", () => { });

        SceneManager.LoadNow("Ride");
        var calls = SceneServices.Of<Calls>();
        Assert.Same(duringBuild, calls);
        // A mark on this set: the Menu scene must not see it.
        calls.Win = () => { };

        SceneManager.LoadNow("Menu");
        Assert.Null(SceneServices.Of<Calls>().Win);
        Assert.NotSame(calls, SceneServices.Of<Calls>());

        // The build runs again and overwrites duringBuild with the new set.
        SceneManager.LoadNow("Ride");
        Assert.NotSame(calls, duringBuild);
    }
}

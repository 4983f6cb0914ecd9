/*
 * Opens a scene name that has no screen and checks that the card shown in its place leads back to
 * the main menu by click, Enter or Escape.
 */
using NeonMoto.Engine;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.Scenes;

public sealed class MissingSceneCardTests : GameTest
{
    [Theory]
    [InlineData("click")]
    [InlineData("enter")]
    [InlineData("escape")]
    public void The_card_of_a_screen_this_build_lacks_leads_back_to_the_main_menu(string how)
    {
        OpenMenu("NoSuchScreen");
        Assert.True(Shown("MissingSceneCard"));
        switch (how)
        {
            case "click": Click("MissingSceneBack"); break;
            case "enter": Tap(KeyCode.Enter); break;
            // Takes the "escape" row, and any misspelt one too.
            default: Tap(KeyCode.Escape); break;
        }
        Assert.True(RunUntil(() => SceneIs(SceneNames.MainMenu), 2), "the card did not lead back to the menu");
    }
}

namespace NeonMoto.Game.Menus;

/// <summary>Where the menus ask for their named sounds (the scene's sound player).</summary>
internal static class MenuSound
{
    public const string ButtonClick = "ButtonClick";

    public static void Play(string name)
    {
        _ = name;
    }
}

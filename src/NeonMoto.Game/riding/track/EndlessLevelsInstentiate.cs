using NeonMoto.Engine;

namespace NeonMoto.Game.Riding.Track;

/// <summary>
/// The Distance track's pool: at scene start one inactive instance of every batch template, which the
/// environment triggers later place ahead of the rider and retire behind him.
/// </summary>
public sealed class EndlessLevelsInstentiate : Component
{
    public static EndlessLevelsInstentiate? instance;

    public PatchTemplate[] Bactches = [];
    public GameObject?[] InstentiatedBAtches = [];
    public GameObject? Obj;

    protected override void Start()
    {
        instance = this;
        if (InstentiatedBAtches.Length != Bactches.Length) InstentiatedBAtches = new GameObject?[Bactches.Length];
        for (int j = 0; j < Bactches.Length; j++)
        {
            Obj = Bactches[j].Instantiate();
            Obj.SetActive(false);
            InstentiatedBAtches[j] = Obj;
        }
    }
}

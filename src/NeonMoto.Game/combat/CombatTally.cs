using System.Text.Json.Nodes;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Combat;

/// <summary>
/// What the gun achieved since the program started: enemies killed (and the cores their kills paid into the
/// run) and turret cores shot out. The headless report shows it as its "combat" section.
/// </summary>
public static class CombatTally
{
    public static int Kills { get; private set; }
    public static int KillCores { get; private set; }
    public static int PartsShotOut { get; private set; }

    public static void Killed(int coresPaid)
    {
        Kills++;
        KillCores += coresPaid;
    }

    public static void PartShotOut() => PartsShotOut++;

    public static void Reset() => Kills = KillCores = PartsShotOut = 0;

    public static void Register() => ReportSections.Register("combat", Produce);

    public static JsonNode Produce() => new JsonObject
    {
        ["kills"] = Kills,
        ["killCores"] = KillCores,
        ["partsShotOut"] = PartsShotOut,
    };
}

using System.Globalization;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Foundation;

namespace NeonMoto.Game.Flow;

/// <summary>
/// The stars of a story level, by a rule the player can read: one for reaching the finish, one for a run
/// without a crash, one for a time within the level's par (its length at a steady <see cref="ParSpeed"/>).
/// The run is the one since its last fresh start (a restart, R, the next level): a revive or a respawn at a
/// checkpoint carries its crashes on. Each level keeps its most stars and its best time for the level list.
/// </summary>
public static class LevelStars
{
    /// <summary>A steady ride (m/s) that sets the par: a good rider beats it, a careful first ride does not.</summary>
    public const float ParSpeed = 7f;
    /// <summary>Pars are whole multiples of five seconds, never under ten.</summary>
    private const int ParStep = 5, MinPar = 10;

    /// <summary>Crashes in this run so far.</summary>
    public static int RunCrashes { get; private set; }

    public static void Crashed() => RunCrashes++;

    /// <summary>A fresh run of a level (its lives back to three): no crash yet.</summary>
    public static void FreshRun() => RunCrashes = 0;

    public static void Reset() => RunCrashes = 0;

    /// <summary>The par of a level whose finish lies <paramref name="finishX"/> metres from the start.</summary>
    public static int ParSeconds(float finishX)
    {
        if (!float.IsFinite(finishX) || finishX <= 0f) return MinPar;
        int par = (int)MathF.Ceiling(finishX / ParSpeed / ParStep) * ParStep;
        return Math.Max(MinPar, par);
    }

    public static int Count(bool noCrash, bool underPar) => 1 + (noCrash ? 1 : 0) + (underPar ? 1 : 0);

    /// <summary>The line under the stars: which of the three this run earned, and the par to beat.</summary>
    public static string Rule(bool noCrash, bool underPar, int par) =>
        Part("FINISHED", true) + "     " + Part("NO CRASH", noCrash) + "     " + Part("UNDER PAR " + par.ToString(CultureInfo.InvariantCulture) + " s", underPar);

    private static string Part(string words, bool earned) => earned ? "<color=#FFC83D>" + words + "</color>" : "<color=#5A6484>" + words + "</color>";

    /// <summary>Keeps the level's most stars and its best time (a won run's time; 0 is none yet).</summary>
    public static void Record(int level, int stars, float seconds)
    {
        if (level < 0) return;
        if (stars > Best(level)) Store.SetInt(StoreKeys.LevelStarsPrefix + level.ToString(CultureInfo.InvariantCulture), stars);
        float best = BestTime(level);
        if (seconds > 0f && (best <= 0f || seconds < best)) Store.SetFloat(StoreKeys.LevelBestTimePrefix + level.ToString(CultureInfo.InvariantCulture), seconds);
    }

    public static int Best(int level) => Store.GetInt(StoreKeys.LevelStarsPrefix + level.ToString(CultureInfo.InvariantCulture));

    public static float BestTime(int level) => Store.GetFloat(StoreKeys.LevelBestTimePrefix + level.ToString(CultureInfo.InvariantCulture));
}

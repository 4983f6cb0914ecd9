using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.Flow;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.Riding.Track;

namespace NeonMoto.Game.Tutorial;

/// <summary>
/// The lean lesson of the first level, between the brake and the first barrel: hold lean back for a wheelie,
/// then lean in the air to land. Each prompt points at the lean controls and goes once it has been done
/// (or, for the landing, after a while); a lesson further on that holds the bike ends it.
/// </summary>
public sealed class LeanLesson : Component
{
    /// <summary>Seconds of lean back held that count as a wheelie tried.</summary>
    public const float WheelieSeconds = 0.8f;
    /// <summary>Seconds the landing prompt stays unless a lean forward answers it first.</summary>
    public const float LandingSeconds = 6f;

    public GameObject? WheeliePromt, LandingPromt;
    /// <summary>Prompts of the other lessons: while one is up this lesson waits, and once the barrel's is up it is over.</summary>
    public GameObject? AcceleratePromt, BreakPromt, ShootPromt;

    private enum Stage { Waiting, Wheelie, Landing, Done }

    private Stage _stage;
    private float _held;

    public bool Done => _stage == Stage.Done;

    protected override void Update()
    {
        if (_stage == Stage.Done || !LevelGenerator.Shared.TutorialLevel || Store.GetInt(StoreKeys.Current_Level) != 0) return;
        if (Up(ShootPromt) || Store.GetInt(StoreKeys.ShootTutorial) == 1)
        {
            Finish();
            return;
        }
        var bike = GPuiManager.PlayerBike();
        switch (_stage)
        {
            case Stage.Waiting:
                if (Store.GetInt(StoreKeys.BrakeeTutorial) == 1 && !Up(AcceleratePromt) && !Up(BreakPromt))
                {
                    WheeliePromt?.SetActive(true);
                    _stage = Stage.Wheelie;
                }
                break;
            case Stage.Wheelie:
                if (bike != null && bike.isLeftBtn) _held += Time.DeltaTime;
                if (_held < WheelieSeconds) break;
                WheeliePromt?.SetActive(false);
                LandingPromt?.SetActive(true);
                _held = 0f;
                _stage = Stage.Landing;
                break;
            case Stage.Landing:
                _held += Time.DeltaTime;
                if (_held >= LandingSeconds || (bike != null && bike.isRightBtn)) Finish();
                break;
        }
    }

    private void Finish()
    {
        WheeliePromt?.SetActive(false);
        LandingPromt?.SetActive(false);
        _stage = Stage.Done;
    }

    private static bool Up(GameObject? o) => o.IsLive() && o!.ActiveInHierarchy;
}

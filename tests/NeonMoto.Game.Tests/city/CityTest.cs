using NeonMoto.Engine;
using NeonMoto.Engine.Storage;
using NeonMoto.Game.City;
using NeonMoto.Game.Foundation;
using NeonMoto.Game.GameServices.Analytics;
using NeonMoto.Game.Tests.App;

namespace NeonMoto.Game.Tests.City;

/// <summary>Opens the city screen from the main menu on a saved game, the store prepared first.</summary>
public abstract class CityTest : GameTest
{
    protected static SynthesizerPlant Synth => World.FindObjectOfType<SynthesizerPlant>(includeInactive: true)!;
    protected static CyberFlora Flora => World.FindObjectOfType<CyberFlora>(includeInactive: true)!;
    protected static ResistanceCommand Command => World.FindObjectOfType<ResistanceCommand>(includeInactive: true)!;

    /// <summary>Boots on the disk store (restarts keep it), prepares the store, opens the menu and the city.</summary>
    protected void OpenCity(DateTime? clock = null, params (string Key, object Value)[] keys)
    {
        Boot(inMemory: false, clock: clock);
        Store.SetInt(StoreKeys.Current_Level, 3);
        Store.SetInt(StoreKeys.FirstEnter, 1);
        foreach (var (key, value) in keys)
        {
            if (value is string text) Store.SetString(key, text);
            else Store.SetInt(key, (int)value);
        }
        FbAnalytics.ClearLoggedEvents();
        ShowCity();
    }

    /// <summary>The menu again (a restart keeps the saved game) with the city open.</summary>
    protected void Restart(DateTime? clock = null, double settle = 0.3)
    {
        Boot(inMemory: false, clock: clock);
        ShowCity(settle);
    }

    /// <summary>Opens the city and lets its buildings settle (their first refresh comes 0.2 s after they start).</summary>
    private void ShowCity(double settle = 0.3)
    {
        SceneManager.LoadNow(SceneNames.MainMenu);
        Session.Frame();
        Click("OpenBuildingPanel");
        Frames(1);
        Run(settle);
    }

    /// <summary>Closes a popup by its OK button.</summary>
    protected void Ok(string popup) => Click(popup + "Ok");

    protected static string Stamp(DateTime t) => HourlyLedger.Format(t);

    protected static DateTime Stored(string key)
    {
        Assert.True(HourlyLedger.TryParse(Store.GetString(key), out var t), $"\"{key}\" holds no date");
        return t;
    }
}

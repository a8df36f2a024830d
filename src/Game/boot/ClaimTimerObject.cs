namespace OviGame;

/// <summary>
/// Whole periods of trusted time since the last claim, kept across launches in the preference store.
/// "Now" is always <see cref="TimeManager.TimeStamp"/>.
/// </summary>
public class ClaimTimerObject
{
    public string timerName;
    public int period;
    public bool startAvailable;
    public string keyTimeStamp = "", keyContinuePeriods = "", keyTriggerTimes = "";
    public int lastTimeStamp;
    public bool isReady;
    public int continuePeriods;
    public int triggerTimes;

    public ClaimTimerObject(string timerName, int period, bool startAvailable)
    {
        this.timerName = timerName;
        this.period = period;
        this.startAvailable = startAvailable;
    }

    static Preferences Prefs => Runtime.Current.Preferences;
    static int Now => TimeManager.Instance.TimeStamp;

    public bool IsReady => isReady;
    public int ContinuePeriods => continuePeriods;
    public int TriggerTimes => triggerTimes;

    public void Init()
    {
        keyTimeStamp = timerName + "_time_stamp";
        keyContinuePeriods = timerName + "_continue_periods";
        keyTriggerTimes = timerName + "_trigger_times";
        var prefs = Prefs;
        if (prefs.HasKey(keyTimeStamp)) lastTimeStamp = prefs.GetInt(keyTimeStamp);
        else
        {
            lastTimeStamp = startAvailable ? Now - period : Now;
            prefs.SetInt(keyTimeStamp, lastTimeStamp);
        }
        continuePeriods = LoadOrStoreZero(keyContinuePeriods);
        triggerTimes = LoadOrStoreZero(keyTriggerTimes);
    }

    static int LoadOrStoreZero(string key)
    {
        var prefs = Prefs;
        if (prefs.HasKey(key)) return prefs.GetInt(key);
        prefs.SetInt(key, 0);
        return 0;
    }

    public void Refresh()
    {
        var prefs = Prefs;
        lastTimeStamp = prefs.GetInt(keyTimeStamp);
        int elapsed = Now - lastTimeStamp;
        isReady = elapsed >= period;
        if (!isReady) return;
        if (elapsed > 2 * period)
        {
            continuePeriods = 0;
            prefs.SetInt(keyContinuePeriods, 0);
        }
        else continuePeriods = prefs.GetInt(keyContinuePeriods);
        triggerTimes = prefs.GetInt(keyTriggerTimes);
    }

    public int GetPassedPeriod()
    {
        lastTimeStamp = Prefs.GetInt(keyTimeStamp);
        int elapsed = Now - lastTimeStamp;
        isReady = elapsed >= period;
        if (elapsed < period || period <= 0) return 0;
        return elapsed / period;
    }

    public int GetTimeToClaim() => Math.Max(0, lastTimeStamp + period - Now);

    public bool Claim(bool forceClaim = false)
    {
        if (!isReady && !forceClaim) return false;
        var prefs = Prefs;
        lastTimeStamp = Now;
        prefs.SetInt(keyTimeStamp, lastTimeStamp);
        continuePeriods++;
        triggerTimes++;
        prefs.SetInt(keyContinuePeriods, continuePeriods);
        prefs.SetInt(keyTriggerTimes, triggerTimes);
        return true;
    }
}

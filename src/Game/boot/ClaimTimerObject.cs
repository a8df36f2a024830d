/*
 * Tracks one repeating claim by comparing the current time with the stored time of the last claim.
 * Init loads or creates the three stored values; Refresh or GetPassedPeriod then works out
 * readiness, which Claim checks before it restarts the period and raises both counts. The fields
 * mirror the preference entries, whose keys are built from the timer name, so renaming a timer
 * starts it afresh.
 */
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

    /// <summary>
    /// Must run before the other methods, since it builds the keys they read and write. It leaves
    /// isReady alone, so a timer that starts available still needs Refresh or GetPassedPeriod
    /// before an unforced Claim succeeds.
    /// </summary>
    public void Init()
    {
        keyTimeStamp = timerName + "_time_stamp";
        keyContinuePeriods = timerName + "_continue_periods";
        keyTriggerTimes = timerName + "_trigger_times";
        var prefs = Prefs;
        if (prefs.HasKey(keyTimeStamp)) lastTimeStamp = ReadStamp();
        else
        {
            // Backdating by one period makes the elapsed time equal the period, which already
            // counts as ready.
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

    /// <summary>
    /// The stored claim time. One in the future (a clock answer that was wrong) or absurdly far back would block the
    /// timer for years or overflow the count; the period then starts again now, as at a claim.
    /// </summary>
    int ReadStamp()
    {
        var prefs = Prefs;
        int stamp = prefs.GetInt(keyTimeStamp);
        int now = Now;
        if (PlausibleTime.IsUsableStamp(stamp, now)) return stamp;
        Log.Warning($"[ClaimTimer] '{timerName}' was last claimed at {stamp}, which cannot be counted from {now}; its period starts now");
        // Storing the replacement keeps the next read from rejecting the same stamp again and
        // restarting the period each time.
        prefs.SetInt(keyTimeStamp, now);
        return now;
    }

    int Elapsed() => (int)PlausibleTime.Elapsed(lastTimeStamp, Now);

    /// <summary>
    /// Rereads the claim time and updates readiness; the counts are touched only once the timer is
    /// ready.
    /// </summary>
    public void Refresh()
    {
        var prefs = Prefs;
        lastTimeStamp = ReadStamp();
        int elapsed = Elapsed();
        isReady = elapsed >= period;
        if (!isReady) return;
        // The run of consecutive claims survives up to two full periods. With a period of 3600 s,
        // 7200 s elapsed keeps it, while 7201 s resets it to 0 and the next claim makes it 1.
        if (elapsed > 2 * period)
        {
            continuePeriods = 0;
            prefs.SetInt(keyContinuePeriods, 0);
        }
        else continuePeriods = prefs.GetInt(keyContinuePeriods);
        triggerTimes = prefs.GetInt(keyTriggerTimes);
    }

    /// <summary>
    /// Counts whole periods since the last claim: 9000 s with a period of 3600 s gives 2. Read it
    /// before Claim, which moves the stamp to now and drops the remaining 1800 s too.
    /// </summary>
    public int GetPassedPeriod()
    {
        lastTimeStamp = ReadStamp();
        int elapsed = Elapsed();
        isReady = elapsed >= period;
        // A period of zero or less returns 0 here, which also avoids dividing by zero.
        if (elapsed < period || period <= 0) return 0;
        return elapsed / period;
    }

    /// <summary>
    /// Uses the stamp in memory without rereading the store. With a period of 3600 s, 1000 s
    /// elapsed gives 2600, and 4000 s gives 0 rather than a negative number.
    /// </summary>
    public int GetTimeToClaim() => (int)Math.Max(0, (long)period - PlausibleTime.Elapsed(lastTimeStamp, Now));

    /// <summary>
    /// Returns false and changes nothing when the timer is not ready, unless forced; a forced claim
    /// restarts the period and raises both counts like an ordinary one.
    /// </summary>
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

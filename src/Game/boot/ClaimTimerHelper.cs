/*
 * Keeps one ClaimTimerObject per timer name, built by Init from the rows of GameData. That table
 * must be filled before Init runs, and lookups find nothing until then.
 */
namespace OviGame;

/// <summary>Builds the claim timers from their table at boot and hands them out by name.</summary>
public class ClaimTimerHelper
{
    static readonly RuntimeSlot<ClaimTimerHelper> instance = new();
    public static ClaimTimerHelper Instance => instance.Value ??= new ClaimTimerHelper();

    public Dictionary<string, ClaimTimerObject> timerDic = new();

    public void Init()
    {
        timerDic = new Dictionary<string, ClaimTimerObject>();
        foreach (var row in GameData.Instance.claimTimerDataList)
        {
            // The first row with a name wins; a later duplicate is logged and skipped.
            if (timerDic.ContainsKey(row.timerName))
            {
                Log.Info("Timer已经被添加，类型：" + row.timerName);
                continue;
            }
            var timer = new ClaimTimerObject(row.timerName, row.Period, row.startAvailable == 1);
            // Init loads the stored claim time, which the countdown logged below depends on.
            timer.Init();
            timerDic[row.timerName] = timer;
            Log.Info($"[ClaimTimer] '{row.timerName}' every {timer.period} s, next in {timer.GetTimeToClaim()} s");
        }
    }

    /// <summary>
    /// An unknown name gives null, so callers must check.
    /// </summary>
    public ClaimTimerObject? GetClaimTimer(string type) => timerDic.TryGetValue(type, out var t) ? t : null;
}

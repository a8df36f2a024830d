namespace OviGame;

/// <summary>
/// The publish-and-subscribe hub: handlers per event type, called synchronously in registration order. A
/// notification walks the handler list as it was when it began, so handlers that add or remove handlers change
/// only later notifications.
/// </summary>
public sealed class OviEventManager
{
    readonly Dictionary<OviEventType, List<OviEventHandler>> oviEventDictionary = new();

    public static OviEventManager Instance => RuntimeLocal<OviEventManager>.Value;

    public void AddListener(OviEventType eventType, OviEventHandler callback)
    {
        if (!oviEventDictionary.TryGetValue(eventType, out var handlers))
        {
            oviEventDictionary.Add(eventType, new List<OviEventHandler> { callback });
            return;
        }
        handlers.Add(callback);
    }

    public void RemoveListener(OviEventType eventType, OviEventHandler callback)
    {
        if (!oviEventDictionary.TryGetValue(eventType, out var handlers))
        {
            Log.Warning("移除时间回调失败，字典中无此类型事件");
            return;
        }
        int last = handlers.LastIndexOf(callback);
        if (last >= 0) handlers.RemoveAt(last);
        if (handlers.Count == 0) RemoveAllListener(eventType);
    }

    public void RemoveAllListener(OviEventType eventType) => oviEventDictionary.Remove(eventType);

    public void Notify(OviEventType eventType, object sender, EventArgs? args = null)
    {
        if (!oviEventDictionary.TryGetValue(eventType, out var handlers))
        {
            Log.Warning("发送事件： " + eventType + " 通知失败，无监听者");
            return;
        }
        var snapshot = handlers.ToArray();
        foreach (var handler in snapshot) handler(sender, args);
    }
}

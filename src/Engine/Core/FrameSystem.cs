namespace Tidecast.Engine;

/// <summary>Where an engine system runs in the frame.</summary>
public enum FramePhase
{
    /// <summary>After input is read, before pending Starts (the UI event system).</summary>
    Input,
    /// <summary>After Update (tweens).</summary>
    AfterUpdate,
    /// <summary>After LateUpdate (trigger contacts).</summary>
    AfterLateUpdate,
}

/// <summary>An engine service that runs once a frame at its phase (tweens, the event system, triggers).</summary>
public interface IFrameSystem
{
    void Tick(Runtime runtime);
}

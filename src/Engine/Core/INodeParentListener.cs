namespace Tidecast.Engine;

/// <summary>A component that must react when its node moves under another parent (rect nodes re-anchor).</summary>
internal interface INodeParentListener
{
    /// <summary>Called after the move, before activation changes are applied.</summary>
    void OnNodeParentChanged(bool worldPositionStays);
}

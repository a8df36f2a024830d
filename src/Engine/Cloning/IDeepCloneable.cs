namespace Tidecast.Engine;

/// <summary>Data a component holds that must be copied, not shared, when its object is copied.</summary>
public interface IDeepCloneable
{
    object DeepClone();
}

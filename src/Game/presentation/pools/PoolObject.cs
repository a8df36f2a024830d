namespace OviGame;

/// <summary>Carried by every pooled object: which pool it belongs to and whether it lies free in it.</summary>
public class PoolObject : Behaviour
{
    public string poolName = "";
    public bool isPooled;

    /// <summary>Called once on each new instance, before the pool first stores it; overrides look up their parts here.</summary>
    public virtual void InitOnce() { }
}

using OviGame;

/// <summary>
/// A row of a loop list. The list moves it and tells it which data entry it now shows; subclasses fill in the content.
/// </summary>
public class LoopScrollViewItem : PoolObject
{
    protected int id;

    /// <summary>The data index the row shows.</summary>
    public int Id => id;

    public virtual void UpdateItem(int index) => id = index;
}

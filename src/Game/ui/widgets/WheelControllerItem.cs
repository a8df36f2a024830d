namespace OviGame;

/// <summary>One cell of a prize wheel; a wheel with its own cells derives from this to show each cell's prize.</summary>
public class WheelControllerItem : Behaviour
{
    public virtual void Init(int index) { }
}

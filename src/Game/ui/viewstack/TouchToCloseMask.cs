namespace OviGame;

/// <summary>On a view's mask: a tap on the mask closes the top screen.</summary>
public sealed class TouchToCloseMask : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => ContextManager.Instance.Pop();
}

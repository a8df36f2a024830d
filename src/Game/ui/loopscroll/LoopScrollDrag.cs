/// <summary>How the self-moving loop lists turn a finger's movement into a movement of their content.</summary>
static class LoopScrollDrag
{
    /// <summary>
    /// The drag's movement in the space the content moves in (canvas units under a plain canvas), so the content
    /// follows the finger pixel for pixel whatever the window's size and the canvas's fit.
    /// </summary>
    public static Vector2 ContentDelta(Node? content, PointerEventData eventData)
    {
        float scale = content?.Parent?.LossyScale.X ?? 1f;
        return scale == 0 ? eventData.Delta : eventData.Delta / scale;
    }
}

/// <summary>Where a self-moving loop list is in a gesture: at rest, following the finger, gliding or turning, stopped.</summary>
public enum LoopScrollViewStatus
{
    ReadyToScroll = 0,
    Scrolling = 1,
    Slide = 2,
    Stop = 3,
}

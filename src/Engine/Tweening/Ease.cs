namespace Tidecast.Engine;

/// <summary>The easing curves a tween can follow. OutQuad is the default of a tween that sets none.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    InSine,
    OutSine,
    InOutSine,
}

/*
 * Plain settings for follow, zoom and shake, which CameraMove holds and reads; a shake's values
 * stay zero until its creator sets them.
 */
namespace OviGame;

public class CameraMoveToPlayerConfig
{
    public float speedLerp = 0.2f, orthogMin = 3.9f, orthogMax = 4.9f, yMin = 0f, yMax = 0f, xMin = -130f, xMax = 130f;
}

public class ZoomConfig
{
    public float zoomSpeed = 0.2f, zoomTime = 1f, timeScale = 0.5f, orthogMin = 3.9f, orthogMax = 4.9f;
}

public class CameraShakeConfig
{
    public float shakeTime, shakeAmount, decreaseFactor;
}

/*
 * Publishes one camera rig per runtime slot and turns its camera's orthographic size into world
 * measurements during Awake and again in Start. SetCameraMode records a mode with its target, size
 * or shake data, but moves nothing itself. Zoom and shake run as timed sequences that both end in
 * FollowTarget, the mode SetOrthSize requires.
 */
using System.Collections;

namespace OviGame;

/// <summary>
/// The framework's camera rig for an orthographic 2D camera: measures the visible world and keeps a mode (follow,
/// shake, zoom) with each mode's settings. It has no per-frame step; callers apply its state.
/// </summary>
public class CameraMove : Behaviour
{
    static readonly RuntimeSlot<CameraMove> instance = new();
    public static CameraMove? Instance => instance.Value;

    CameraMode cameraMode;
    Vector2 screenLimitation;
    Node? target;
    Camera? mainCamera;
    float cameraPositionZ;
    float orthSize;
    float orthFractor;
    Vector3 shakeStartPosition;
    float shakeTime;
    /// <summary>
    /// Null until the first small or big shake; entering Shake mode directly before then gives a
    /// shakeTime of 0.
    /// </summary>
    [NotCloned] CameraShakeConfig? activeShake;
    float screenWidthInWorld, screenHeightInWorld;
    float goldDividingLine;

    public CameraMoveToPlayerConfig moveToPlayerConfig = new();
    public CameraShakeConfig smallCameraShakeConfig = new() { shakeTime = 0.2f, shakeAmount = 0.05f, decreaseFactor = 1f };
    public CameraShakeConfig bigCameraShakeConfig = new() { shakeTime = 0.4f, shakeAmount = 0.15f, decreaseFactor = 1f };
    public ZoomConfig zoomConfig = new();

    public CameraMode CameraMode => cameraMode;
    public Vector2 ScreenLimitation => screenLimitation;
    public Camera? MainCamera => mainCamera;
    public float ScreenWidthInWorld => screenWidthInWorld;
    public float ScreenHeightInWorld => screenHeightInWorld;
    public float GoldDividingLine => goldDividingLine;
    public float CameraDistance => cameraPositionZ;
    public float OrthSize => orthSize;
    public float OrthFractor => orthFractor;
    public Node? Target => target;
    public Vector3 ShakeStartPosition => shakeStartPosition;
    public float ShakeTime => shakeTime;

    protected override void Awake()
    {
        instance.Value = this;
        mainCamera = GetComponent<Camera>();
        if (mainCamera != null) mainCamera.OrthographicSize = 3.9f;
        cameraPositionZ = Node.LocalPosition.Z;
        var rt = Runtime;
        // Half the height-to-width ratio: a 1000 by 2000 screen gives 1. A zero width gives 0
        // instead of a division by zero.
        orthFractor = rt.ScreenWidth == 0 ? 0 : rt.ScreenHeight / (float)rt.ScreenWidth * 0.5f;
        Measure();
        goldDividingLine = 1.5f;
        float x = Node.Position.X;
        // X holds the left bound and Y the right, each half a unit inside the view. With the
        // camera at x = 0 and a visible width of 4, that is -1.5 to 1.5.
        screenLimitation = new Vector2(x - screenWidthInWorld / 2 + 0.5f, x + screenWidthInWorld / 2 - 0.5f);
    }

    protected override void Start() => Measure();

    protected override void OnDestroy()
    {
        // A rig that has since taken the slot stays published.
        if (instance.Value == this) instance.Value = null;
    }

    void Measure()
    {
        // Orthographic size is half the visible height, so 3.9 gives 7.8 units; an aspect of 0.5
        // then makes the width 3.9.
        float half = mainCamera?.OrthographicSize ?? 3.9f;
        screenHeightInWorld = 2 * half;
        screenWidthInWorld = screenHeightInWorld * (mainCamera?.Aspect ?? (Runtime.ScreenHeight == 0 ? 1 : Runtime.ScreenWidth / (float)Runtime.ScreenHeight));
    }

    public void SetCameraMode(CameraMode mode, Node? followTarget = null)
    {
        cameraMode = mode;
        switch (mode)
        {
            case CameraMode.Zoom:
                target = followTarget;
                StartSequence(StartZoom());
                break;
            case CameraMode.Shake:
                shakeStartPosition = Node.Position;
                shakeTime = activeShake?.shakeTime ?? 0f;
                break;
            case CameraMode.FollowTarget:
                target = followTarget;
                orthSize = moveToPlayerConfig.orthogMin;
                break;
        }
    }

    IEnumerator StartZoom()
    {
        yield return new WaitSeconds(zoomConfig.zoomTime);
        // Ending the zoom puts time back to normal speed, whatever scale was set before; the
        // target given to SetCameraMode is then followed.
        Runtime.Clock.TimeScale = 1f;
        cameraMode = CameraMode.FollowTarget;
    }

    public void SetCameraSmallShake() => Shake(smallCameraShakeConfig);
    public void setCameraBigShake() => Shake(bigCameraShakeConfig);

    void Shake(CameraShakeConfig config)
    {
        // Must be set before the sequence starts, since both the recorded shakeTime and the wait
        // are read from it.
        activeShake = config;
        StartSequence(SetCameraShake());
    }

    IEnumerator SetCameraShake()
    {
        // Held across the wait and put back afterwards, so following resumes on the target from
        // before the shake.
        var kept = target;
        SetCameraMode(CameraMode.Shake);
        yield return new WaitSeconds(activeShake?.shakeTime ?? 0f);
        cameraMode = CameraMode.FollowTarget;
        target = kept;
        orthSize = moveToPlayerConfig.orthogMin;
    }

    public void SetOrthSize(float size)
    {
        if (cameraMode != CameraMode.FollowTarget) return;
        // The argument is a fraction of orthogMax. With limits 4 and 8, 0.75 gives 6, while 0.25
        // gives 2 and is raised to 4. Math.Clamp throws if orthogMin exceeds orthogMax.
        orthSize = Math.Clamp(moveToPlayerConfig.orthogMax * size, moveToPlayerConfig.orthogMin, moveToPlayerConfig.orthogMax);
    }
}

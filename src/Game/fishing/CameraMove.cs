/// <summary>
/// The fishing camera: keeps the hook in view while it is under water, then glides back to the surface. (The
/// framework's general camera rig is <see cref="OviGame.CameraMove"/>.)
/// </summary>
public class CameraMove : Behaviour
{
    static readonly RuntimeSlot<CameraMove> instance = new();
    public static CameraMove? Instance => instance.Value;

    /// <summary>How far above the followed node the camera's centre sits.</summary>
    const float FollowOffset = 0.2f;

    public Node? targetTransform;
    public bool follow;
    [NotCloned] Tween? glide;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    protected override void LateUpdate()
    {
        if (!follow || targetTransform == null) return;
        var p = Node.Position;
        Node.Position = new Vector3(p.X, targetTransform.Position.Y + FollowOffset, p.Z);
    }

    public void StartFollow(Node target)
    {
        // A glide still running would pull against the follow.
        glide?.Kill();
        glide = null;
        targetTransform = target;
        follow = true;
    }

    public void EndFollow(float positionY)
    {
        follow = false;
        glide = Node.TweenPositionY(positionY, 0.5f);
    }
}

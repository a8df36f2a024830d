/*
 * Names the camera's states; CameraMove does setup work for Zoom, Shake and FollowTarget alone.
 */
namespace OviGame;

public enum CameraMode
{
    None = 0,
    FollowTarget = 1,
    Shake = 2,
    Zoom = 3,
    TwoPlayerDuel = 4,
    ShootKnife = 5,
}

using System.Collections;

namespace OviGame;

/// <summary>A pooled particle effect that goes back to its pool by itself once it has played.</summary>
public class ParticlePoolObject : PoolObject
{
    public ParticleSystem? particle;
    public float duration;
    /// <summary>Set on the template: the effect stays where it is until someone gives it back.</summary>
    public bool notDestroy;

    static readonly WaitSeconds Settle = new(0.1f);

    public override void InitOnce()
    {
        base.InitOnce();
        particle = SceneObject.GetComponent<ParticleSystem>();
        duration = particle?.Main.Duration ?? 0f;
    }

    public void Play(Vector3 position, Node? parent = null)
    {
        PlaceAndActivate(position, parent);
        Begin();
    }

    public void Play(Vector3 position, float rotation, Node? parent = null)
    {
        PlaceAndActivate(position, parent);
        Node.Angle = rotation;
        Begin();
    }

    void PlaceAndActivate(Vector3 position, Node? parent)
    {
        SceneObject.SetActive(true);
        Node.SetParent(parent, true);
        Node.LocalScale = Vector3.One;
        Node.Position = position;
    }

    void Begin()
    {
        particle?.Play();
        if (!notDestroy) StartSequence(End());
    }

    public IEnumerator End()
    {
        yield return new WaitSeconds(duration);
        particle?.Stop();
        yield return Settle;
        Node.Position = new Vector3(100, 100, 0);
        ResourceManager.Instance.ReturnObjectToPool(SceneObject);
    }
}

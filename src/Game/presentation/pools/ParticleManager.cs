/*
 * Takes an effect from ResourceManager's pools, places it and starts it. Both overloads meet in
 * the private Play, and ParticlePoolObject later gives the effect back unless its notDestroy is
 * set.
 */
namespace OviGame;

/// <summary>Plays pooled particle effects by resource path or by template.</summary>
public class ParticleManager
{
    static readonly RuntimeSlot<ParticleManager> instance = new();
    public static ParticleManager Instance => instance.Value ??= new ParticleManager();

    public SceneObject? PlayParticle(string pathInResource, Vector3 position, Node? parent = null)
    {
        var obj = ResourceManager.Instance.GetObjectFromPool(pathInResource, true, 1, typeof(ParticlePoolObject));
        return Play(obj, position, parent);
    }

    public SceneObject? PlayParticle(SceneObject template, Vector3 position, Node? parent = null)
    {
        // Fetched inactive, since ParticlePoolObject.Play activates it. The first call for a
        // template name creates its pool.
        var obj = ResourceManager.Instance.Get(template, false, 2, typeof(ParticlePoolObject));
        return Play(obj, position, parent);
    }

    static SceneObject? Play(SceneObject? obj, Vector3 position, Node? parent)
    {
        // Null when no pool could be made or it had nothing to give; callers get that null back.
        if (obj == null) return null;
        obj.GetComponent<ParticlePoolObject>()?.Play(position, parent);
        obj.Node.LocalScale = Vector3.One;
        return obj;
    }
}

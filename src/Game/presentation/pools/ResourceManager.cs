/*
 * Hands out and takes back pooled scene objects through a dictionary of pools, creating its own
 * host object on first use. Pools are made by InitPool, either directly or on demand from
 * GetObjectFromPool. A returned object finds its way back through the poolName on its PoolObject,
 * which must match a key here.
 */
namespace OviGame;

/// <summary>The pools by key (a resource path or a template's name), on a scene object that lives for the whole run.</summary>
public class ResourceManager : Behaviour
{
    static readonly RuntimeSlot<ResourceManager> mInstance = new();
    [NotCloned] readonly Dictionary<string, Pool> poolDict = new();

    public static ResourceManager Instance
    {
        get
        {
            var existing = mInstance.Value;
            // A destroyed manager counts as missing, so the next access builds a new one with no
            // pools.
            if (existing != null && !existing.IsDestroyed) return existing;
            var obj = new SceneObject("ResourceManager");
            obj.Node.Position = new Vector3(10000, 10000, 10000);
            var made = obj.AddComponent<ResourceManager>();
            mInstance.Value = made;
            SceneObject.DontDestroyOnLoad(obj);
            return made;
        }
    }

    public IReadOnlyDictionary<string, Pool> Pools => poolDict;

    public void InitPool(string poolName, int size, PoolInflationType type = PoolInflationType.DOUBLE, Type? behaviourType = null, SceneObject? template = null)
    {
        // The first call for a key wins; a later size, growth type or template is ignored.
        if (poolDict.ContainsKey(poolName)) return;
        // Without a template, the key doubles as the resource path to load.
        template ??= Runtime.Resources.Load<SceneObject>(poolName);
        if (template == null)
        {
            Log.Error("[ResourceManager] Invalide prefab name for pooling :" + poolName);
            return;
        }
        poolDict[poolName] = new Pool(poolName, template, SceneObject, size, type, behaviourType);
    }

    public SceneObject? GetObjectFromPool(string poolName, bool autoActive = true, int autoCreate = 0, Type? behaviourType = null, SceneObject? template = null)
    {
        // With autoCreate at 0 an unknown key yields null. Pools made here grow by one object,
        // unlike InitPool's default of doubling.
        if (autoCreate > 0 && !poolDict.ContainsKey(poolName))
            InitPool(poolName, autoCreate, PoolInflationType.INCREMENT, behaviourType, template);
        return poolDict.TryGetValue(poolName, out var pool) ? pool.NextAvailableObject(autoActive) : null;
    }

    public SceneObject? Get(SceneObject template, bool autoActive = true, int autoCreate = 0, Type? behaviourType = null)
        => GetObjectFromPool(template.Name, autoActive, autoCreate, behaviourType, template);

    public void ReturnObjectToPool(SceneObject? obj)
    {
        var po = obj?.GetComponent<PoolObject>();
        // Null, objects without a PoolObject and those whose pool was cleared are left untouched.
        if (po == null || !poolDict.TryGetValue(po.poolName, out var pool)) return;
        pool.ReturnObjectToPool(po);
    }

    public void ReturnTransformToPool(Node? node)
    {
        if (node == null) return;
        // Hiding and detaching come before the pool lookup, so they happen even to a node that
        // belongs to no pool.
        node.SceneObject.SetActive(false);
        node.SetParent(null);
        ReturnObjectToPool(node.SceneObject);
    }

    public void ClearPool(string poolName)
    {
        // Forgetting the key first lets a later InitPool build the pool afresh.
        if (!poolDict.Remove(poolName, out var pool)) return;
        SceneObject.Destroy(pool.RootObj);
    }

    public void ClearPool()
    {
        foreach (var pool in poolDict.Values) SceneObject.Destroy(pool.RootObj);
        poolDict.Clear();
    }
}

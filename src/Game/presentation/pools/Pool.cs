/*
 * Keeps the free instances of one template on a stack, under a root object of its own. The
 * constructor makes the first instance from the template and clones the rest from it;
 * NextAvailableObject hands them out and ReturnObjectToPool takes them back. One free object must
 * stay on the stack, because growth clones the top one. The isPooled flag on each object tells
 * whether it is on the stack.
 */
namespace OviGame;

/// <summary>The free objects of one key, and how many are handed out.</summary>
public class Pool
{
    readonly Stack<PoolObject> availableObjStack = new();
    readonly SceneObject? rootObj;
    readonly PoolInflationType inflationType;
    readonly string poolName = "";
    int objectsInUse;

    public Pool(string poolName, SceneObject? template, SceneObject parent, int initialCount, PoolInflationType type, Type? behaviourType)
    {
        objectsInUse = 0;
        // Leaves a pool without root or objects, from which NextAvailableObject returns null.
        if (template == null) return;
        inflationType = type;
        this.poolName = poolName;
        rootObj = new SceneObject(poolName + "Pool");
        rootObj.Node.SetParent(parent.Node, false);

        var first = SceneObject.Instantiate(template);
        var po = first.GetComponent<PoolObject>() ?? AttachPoolObject(first, behaviourType);
        // Set before any cloning, because populatePool relies on the copies carrying this name;
        // ReturnObjectToPool refuses an object with another one.
        po.poolName = poolName;
        po.InitOnce();
        AddObjectToPool(po);
        // Comes on top of the first instance, so an initialCount of 5 makes 6 objects and 0 makes
        // 2.
        populatePool(Math.Max(initialCount, 1));
    }

    public SceneObject? RootObj => rootObj;
    public string PoolName => poolName;
    public int ObjectsInUse => objectsInUse;
    public int FreeCount => availableObjStack.Count;

    /// <summary>
    /// Runs only for a template without a PoolObject, so a behaviourType does not replace one
    /// already there.
    /// </summary>
    PoolObject AttachPoolObject(SceneObject obj, Type? behaviourType)
    {
        if (behaviourType != null)
        {
            if (!typeof(PoolObject).IsAssignableFrom(behaviourType))
                throw new ArgumentException($"{behaviourType.Name} does not derive from PoolObject", nameof(behaviourType));
            return (PoolObject)obj.AddComponent(behaviourType);
        }
        return AddPoolObjectScript(obj);
    }

    public virtual PoolObject AddPoolObjectScript(SceneObject obj) => obj.AddComponent<PoolObject>();

    void AddObjectToPool(PoolObject po)
    {
        po.SceneObject.SetActive(false);
        po.SceneObject.Name = poolName;
        availableObjStack.Push(po);
        po.isPooled = true;
        po.Node.SetParent(rootObj!.Node, false);
    }

    // New members are copies of the free one on top, never of the template.
    void populatePool(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var top = availableObjStack.Peek();
            var copy = SceneObject.Instantiate(top.SceneObject).GetComponent<PoolObject>()!;
            copy.InitOnce();
            AddObjectToPool(copy);
        }
    }

    public SceneObject? NextAvailableObject(bool autoActive)
    {
        // Grows while one object is still left, so that after the pop there is one to clone next
        // time.
        if (availableObjStack.Count < 2)
        {
            // With 1 free and 5 in use, DOUBLE adds 6, leaving 6 free after the pop; INCREMENT
            // adds 1 and leaves 1.
            int grow = inflationType == PoolInflationType.INCREMENT ? 1 : availableObjStack.Count + Math.Max(objectsInUse, 0);
            if (grow < 1 || availableObjStack.Count == 0) return null;
            populatePool(grow);
        }
        var po = availableObjStack.Pop();
        objectsInUse++;
        po.isPooled = false;
        if (autoActive && !po.SceneObject.ActiveSelf) po.SceneObject.SetActive(true);
        return po.SceneObject;
    }

    public void ReturnObjectToPool(PoolObject po)
    {
        if (po.poolName != poolName)
        {
            Log.Error(string.Format("Trying to add object to incorrect pool {0} {1}", po.poolName, poolName));
            return;
        }
        objectsInUse--;
        // Pushing a free object again would let the stack hand it to two callers.
        if (po.isPooled) return;
        AddObjectToPool(po);
    }
}

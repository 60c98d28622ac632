using System.Numerics;

namespace Tovrin.Engine;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components. Offers the
/// familiar static helpers (destroy, instantiate, keep across loads, find by type).
/// </summary>
public abstract class EngineObject
{
    /// <summary>The object's name; a component shares the name of its game object.</summary>
    public abstract string name { get; set; }

    /// <summary>True once the object has been destroyed or is marked to be at the end of this frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Removes the object at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Current.Destroyer.Request(obj, delay);
    }

    /// <summary>Keeps the root of <paramref name="obj"/> alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null || go.IsDestroyed) return;
        Runtime.Current.Scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>Builds a new object from a named template at a pose.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var runtime = Runtime.Current;
        GameObject go;
        using (runtime.Lifecycle.DeferAwake())
        {
            go = template.Build();
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.position = position;
            go.transform.rotation = rotation;
        }
        return go;
    }

    /// <summary>Builds a new object from a named template at the template's own pose.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameObject go;
        using (Runtime.Current.Lifecycle.DeferAwake())
        {
            go = template.Build();
            if (parent != null) go.transform.SetParent(parent, false);
        }
        return go;
    }

    /// <summary>The first active, enabled component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Component => Runtime.Current.Scenes.FindFirst<T>();

    /// <summary>Every active, enabled component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>() where T : Component
    {
        var found = new List<T>();
        FindObjectsOfType(found);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active, enabled component of type <typeparamref name="T"/>, allocating nothing once the list is big enough.</summary>
    public static void FindObjectsOfType<T>(List<T> results) where T : Component
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Runtime.Current.Scenes.FindAll(results);
    }
}

using ParcelRelay.Engine.Messaging;

namespace ParcelRelay.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a transform and components.
/// Objects are made by <see cref="World.CreateObject"/> or from a template, and destroyed at the
/// end of the frame in which <see cref="Destroy"/> was called.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>False once the object has been destroyed (after the end of that frame).</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True from the call to <see cref="Destroy"/> on.</summary>
    public bool IsDestroying { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    public GameObject? Parent => Transform.Parent?.GameObject;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        World.Objects.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller (templates set its fields before adding it).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.GameObject = this;
        components.Add(component);
        World.Objects.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && components[i].IsAlive)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Appends every living component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && components[i].IsAlive)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends the components of the type on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first child (direct) with that name, or null.</summary>
    public GameObject? FindChild(string name)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.Name == name)
            {
                return children[i].GameObject;
            }
        }
        return null;
    }

    /// <summary>Calls the operation on every component of this object that has one by that name.</summary>
    public void SendMessage(string operation) => OperationInvoker.Send(this, operation);

    /// <summary>Calls the operation with a number; components whose operation takes no argument are called without it.</summary>
    public void SendMessage(string operation, float value) => OperationInvoker.Send(this, operation, value);

    /// <summary>Calls the operation with an argument of any type.</summary>
    public void SendMessage(string operation, object? argument) => OperationInvoker.Send(this, operation, argument);

    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy() => World.Objects.Destroy(this);

    internal void OnParentChanged() => World.Objects.ParentChanged(this);

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    public override string ToString() => Name;
}

namespace Engine;

/// <summary>A function that builds a dormant object tree. It holds no state, so it may be static.</summary>
public class Template(Func<SceneObject> build)
{
    /// <summary>A dormant tree: to put into a larger template, or to look at.</summary>
    public SceneObject Build()
    {
        var root = build();
        root.Template = this;
        return root;
    }

    /// <summary>Builds the tree, injects it when given a scope, and wakes it up to and including the enable step.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Scope? scope = null)
    {
        var root = Build();
        root.Spawn(parent, scope);
        return root;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<SceneObject> build) : Template(build) where T : class
{
    public new T Build() => base.Build().Require<T>();

    /// <inheritdoc cref="Template.Instantiate"/>
    public new T Instantiate(SceneObject? parent = null, Scope? scope = null) => base.Instantiate(parent, scope).Require<T>();
}

/// <summary>Words for declaring a tree as one expression.</summary>
public static class TreeBuilding
{
    /// <summary>Adds components and children, in order; nulls are passed over.</summary>
    public static T With<T>(this T owner, params IEnumerable<SceneElement?> elements) where T : SceneObject
    {
        foreach (var element in elements)
        {
            if (element is Component component)
                owner.Add(component);
            else if (element is SceneObject child)
                owner.AddChild(child);
        }

        return owner;
    }

    /// <summary>Names an element in the middle of an expression, so that another can refer to it.</summary>
    public static T Keep<T>(this T element, out T kept) where T : SceneElement => kept = element;
}

namespace Engine.UI;

/// <summary>A picture that the host can rasterise at any size. Immutable, and equal to any other of the same subject.</summary>
public abstract record Sprite(string Name)
{
    /// <summary>Width divided by height.</summary>
    public float Aspect { get; init; } = 1;

    public static Sprite Icon(string name) => new IconSprite(name);
}

/// <summary>The drawing in content/icons/NAME.svg.</summary>
public sealed record IconSprite(string Name) : Sprite(Name)
{
    /// <summary>Relative to the content folder.</summary>
    public string Path => $"icons/{Name}.svg";
}

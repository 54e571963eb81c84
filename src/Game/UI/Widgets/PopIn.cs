namespace Game.UI;

/// <summary>Plays the <see cref="ScaleTween"/> on its object each time that object comes into view.</summary>
public sealed class PopIn : Component
{
    protected override void OnEnable() => SceneObject.Require<ScaleTween>().Play();
}

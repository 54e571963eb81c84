namespace Game.View.Cameras;

/// <summary>An object that says itself which box the camera should frame.</summary>
public interface IBounded
{
    Bounds LocalBounds { get; }
}

namespace Game.View.Interaction;

/// <summary>Opens while someone is in the trigger box on its object. It only shows; no door stops anyone.</summary>
public class Door : Component
{
    private readonly HashSet<BoxCollider> admitted = [];

    public bool IsOpen => admitted.Count > 0;

    protected override void OnCreate()
    {
        var trigger = SceneObject.Require<TriggerBox>();
        Listen(trigger.OnEnter, Enter);
        Listen(trigger.OnExit, Exit);
    }

    protected virtual bool CanOpen(SceneObject visitor) => true;

    private void Enter(BoxCollider body)
    {
        if (CanOpen(body.SceneObject) && admitted.Add(body))
            Show();
    }

    private void Exit(BoxCollider body)
    {
        if (admitted.Remove(body))
            Show();
    }

    private void Show() => SceneObject.Find<Animator>()?.SetBool(AnimatorParameters.Open, IsOpen);
}

namespace Game.View.Interaction;

/// <summary>Hides what hangs on the pivots below an animator, when a state is entered or when it is left.</summary>
public sealed class AnimatorStateTemporalObjectsActivator(bool onEnter) : IStateBehaviour
{
    public const string PivotTag = "ObjectPivot";

    public void OnStateEnter(Animator animator)
    {
        if (onEnter)
            HideTwice(animator).Forget();
    }

    public void OnStateExit(Animator animator)
    {
        if (!onEnter)
            HideTwice(animator).Forget();
    }

    /// <summary>The second time catches what the change of state itself brought out.</summary>
    private static async Routine HideTwice(Animator animator)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            await Wait.For(FramePhase.EndOfFrame, animator.DestroyToken);
            Hide(animator.SceneObject);
        }
    }

    private static void Hide(SceneObject owner)
    {
        foreach (var child in owner.Children)
        {
            if (owner.Tag == PivotTag)
                child.IsActive = false;
            else
                Hide(child);
        }
    }
}

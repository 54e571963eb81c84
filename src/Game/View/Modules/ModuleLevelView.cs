/*
 * Switches its object on or off by comparing a level with a fixed threshold; ModuleView.UpdateView
 * passes that level in, raised to at least 1 while the module is highlighted.
 */
namespace Game.View.Modules;

/// <summary>Shows a direct child of a module at some levels only.</summary>
public sealed class ModuleLevelView : Component
{
    public enum Relation
    {
        Less,
        LessOrEquals,
        Equals,
        GreaterOrEquals,
        Greater,
    }

    public Relation Show { get; init; } = Relation.GreaterOrEquals;
    public required int Level { get; init; }

    /// <summary>
    /// With GreaterOrEquals and Level 2, levels 0 and 1 hide the object.
    /// </summary>
    public void ApplyLevel(int levelToShow) => SceneObject.IsActive = Show switch
    {
        Relation.Less => levelToShow < Level,
        Relation.LessOrEquals => levelToShow <= Level,
        Relation.Equals => levelToShow == Level,
        Relation.GreaterOrEquals => levelToShow >= Level,
        _ => levelToShow > Level,
    };
}

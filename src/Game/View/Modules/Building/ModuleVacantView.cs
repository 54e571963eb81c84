using Orvelle.Localization;

namespace Game.View.Modules;

/// <summary>The marker on an unbuilt lot. It names the module, and faces the same way however the lot is turned or mirrored.</summary>
public sealed class ModuleVacantView : Component
{
    /// <summary>Euler degrees.</summary>
    public Vector3 WorldRotation { get; init; }

    public LocalizeText? ModuleNameLabel { get; set; }

    /// <summary>Hidden when the module's research starts.</summary>
    public IReadOnlyList<SceneObject> HiddenObjects { get; set; } = [];

    [Inject]
    public void Init(ModuleView moduleView, ResearchController research)
    {
        var module = moduleView.Module;
        if (research.IsResearchable(module.Descriptor) && research.TryGetResearchInfo(module.Descriptor, out var researchInfo))
        {
            ModuleNameLabel?.Id = researchInfo.LocalizeKeyFull;
            Listen(research.OnModuleResearchStart, descriptor =>
            {
                if (descriptor != module.Descriptor) return;
                foreach (var hidden in HiddenObjects) hidden.IsActive = false;
            });
        }
        else
        {
            ModuleNameLabel?.Id = module.Info.LocalizationNameId;
        }

        SceneObject.LocalScale = Vector3.CopySign(Vector3.One, SceneObject.WorldScale);
        SceneObject.Rotation = Rotations.Euler(WorldRotation);
    }
}

namespace Game.View.Units;

/// <summary>Dresses a member of staff in the skin that the player has chosen for its group.</summary>
public sealed class SkinView : Component
{
    [Inject] private UnitController unit = null!;
    [Inject] private SkinsController skins = null!;

    /// <summary>The part that takes the skin's mesh and materials.</summary>
    public required MeshRenderer Body { get; init; }

    public IReadOnlyList<ViewElement> Elements { get; init; } = [];

    public SkinInfo? Skin { get; private set; }

    /// <summary>A skin of another group is ignored.</summary>
    public void UpdateSkin(SkinInfo skin)
    {
        if (skin.Group != unit.Info.Group)
            return;

        Skin = skin;
        Body.Mesh = skin.RootMesh ?? Body.Mesh;
        if (skin.Materials.Count > 0)
            Body.Materials = skin.Materials;
        foreach (var element in Elements)
            element.SetElement(skin.Elements.FirstOrDefault(data => data.Part == element.Part));
    }

    protected override void OnStart()
    {
        Listen(skins.OnSelectedSkin, UpdateSkin);
        if (skins.TryGetGroupSkin(unit.Info.Group, out var skin))
            UpdateSkin(skin);
    }
}

/// <summary>A point of the body where a skin may attach something.</summary>
public sealed class ViewElement(BodyPart part, SceneObject parent)
{
    private bool wasShown;

    public BodyPart Part => part;
    public SceneObject? Element { get; private set; }

    /// <summary>Replaces the attachment. If the old one was shown, so is the new one.</summary>
    public void SetElement(SkinElementData? data)
    {
        wasShown = Element?.IsActive ?? wasShown;
        Element?.Destroy();
        Element = null;
        if (data is null)
            return;

        Element = data.Template.Instantiate(parent);
        (Element.Name, Element.LocalPosition, Element.LocalEuler) = (data.KeyObject, data.Offset, data.LocalRotate);
        Element.IsActive = wasShown || data.IsStartActive;
    }
}

/*
 * Invalidates each listed label when the language changes, listening only while enabled; with the
 * default empty list a change does nothing.
 */
using Engine.UI;
using Orvelle.Localization;

namespace Common.UI;

/// <summary>Has labels drawn afresh when the language changes.</summary>
public sealed class TextMeshUpdateComponent : Component
{
    public IReadOnlyList<Label> TextMeshes { get; init; } = [];

    public void MeshesUpdate()
    {
        foreach (var label in TextMeshes)
            label.Invalidate();
    }

    protected override void OnEnable() => WhileEnabled.Listen(Localizator.OnLanguageChanged, MeshesUpdate);
}

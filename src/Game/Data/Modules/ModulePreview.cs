using Orvelle.Helpers;

namespace Game.Data.Modules;

/// <summary>The small and the large picture of a module.</summary>
public sealed record ModulePreview(Sprite? Icon, Sprite? Preview);

/// <summary>The pictures that all modules of one kind share.</summary>
public sealed record ModuleCommonInfo(ModuleId? Id, Sprite? Icon, Sprite? Preview);

/// <summary>The pictures of the instances whose index lies in a range.</summary>
public sealed record ModulePreviewRange(FloatRange IndexRange, ModulePreview ModulePreview);

/// <summary>The pictures of one kind of module, by instance.</summary>
public sealed record ModulePreviewInfo(ModuleId ModuleId, IReadOnlyList<ModulePreviewRange> PreviewRanges)
{
    public bool TryGet(int index, [NotNullWhen(true)] out ModulePreview? preview) =>
        (preview = PreviewRanges.FirstOrDefault(range => range.IndexRange.Contains(index))?.ModulePreview) is not null;
}

using Common.UI;
using Engine.UI;
using static Content.UI.Skin;

namespace Content.UI;

/// <summary>
/// The words that screens are written in. Each makes a dormant <see cref="UiObject"/> that sizes itself to its content; what it
/// is given may be children or components. <see cref="Ref{T}(UiObject, out T)"/> picks out the parts that a screen needs.
/// </summary>
public static partial class UiKit
{
    /// <summary>Left to right, centred vertically.</summary>
    public static UiObject Row(params IEnumerable<SceneElement?> content) =>
        new UiObject(nameof(Row)).With(new RowLayout { Spacing = Step, Alignment = Align.Left }).With(content);

    /// <summary>Top to bottom, each child as wide as the column unless its width is set.</summary>
    public static UiObject Column(params IEnumerable<SceneElement?> content) =>
        new UiObject(nameof(Column)).With(new ColumnLayout { Spacing = Step, Alignment = Align.Top, Stretch = true }).With(content);

    /// <summary>Side by side and equally tall: the columns of a sheet. Give each a width, or let it grow.</summary>
    public static UiObject Columns(params IEnumerable<SceneElement?> content) =>
        Row(content).Stretched().Gap(2 * Step).Named(nameof(Columns));

    public static UiObject Grid(int columns, params IEnumerable<SceneElement?> content) =>
        new UiObject(nameof(Grid)).With(new GridLayout { Columns = columns, Spacing = Step }).With(content);

    /// <summary>On top of one another.</summary>
    public static UiObject Stack(params IEnumerable<SceneElement?> content) =>
        new UiObject(nameof(Stack)).With(new StackLayout { Alignment = Align.Center }).With(content);

    /// <summary>A row whose children keep their own widths, in the middle.</summary>
    public static UiObject Centered(params IEnumerable<SceneElement?> content) => Row(content).Aligned(Align.Center);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static UiObject Spacer() => new UiObject(nameof(Spacer)).Grow();

    public static UiObject Divider() => new UiObject(nameof(Divider)).Tall(2).With(new Image { Color = Groove, TakesInput = false });

    /// <summary>A column on a rounded card.</summary>
    public static UiObject Card(params IEnumerable<SceneElement?> content) =>
        Column(content).Pad(1.5f * Step).On(CardFace).Named(nameof(Card));

    /// <summary>A row on a rounded card: an entry of a list.</summary>
    public static UiObject CardRow(params IEnumerable<SceneElement?> content) =>
        Row(content).Gap(1.5f * Step).Pad((1.5f * Step, Step)).On(CardFace).Named(nameof(CardRow));

    /// <summary>A row on a dark lozenge, for the HUD and over the scene. Its texts are <see cref="TextStyle.Light"/>.</summary>
    public static UiObject Pill(params IEnumerable<SceneElement?> content) =>
        Row(content).Pad((1.5f * Step, Step / 2)).On(Plum, radius: 24).Named(nameof(Pill));

    /// <summary>A small coloured tag. Its texts are <see cref="TextStyle.OutlinedCaption"/>.</summary>
    public static UiObject Chip(Color color, params IEnumerable<SceneElement?> content) =>
        Centered(content).Gap(Step / 2).Pad((Step, 3)).On(color, radius: 12).Named(nameof(Chip));

    /// <summary>A column on paper with an ink edge: a panel that stands alone over the scene.</summary>
    public static UiObject Bubble(params IEnumerable<SceneElement?> content) =>
        Column([Rounded(Paper, 12).Fill(2), .. content]).Gap(Step / 2).Pad((1.5f * Step, Step)).On(Ink, radius: 14).Named(nameof(Bubble));

    /// <summary>A rounded patch of colour that lets the pointer through. A large radius makes a disc or a lozenge.</summary>
    public static UiObject Rounded(Color color, float radius = 12) =>
        new UiObject(nameof(Rounded)).With(Patch(color, radius, takesInput: false));

    private static RoundedRect Patch(Color color, float radius, bool takesInput = true) =>
        new(radius) { Color = color, TakesInput = takesInput, IsFine = true };

    extension(UiObject target)
    {
        /// <summary>Names the first <typeparamref name="T"/> on this object or under it: <c>.Ref(out Slider bar)</c>.</summary>
        public UiObject Ref<T>(out T part) where T : class
        {
            part = target.FindInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"{target.Path} has no {typeof(T).Name}.");
            return target;
        }

        /// <summary>As the other form, looking from the descendant of that name.</summary>
        public UiObject Ref<T>(string name, out T part) where T : class
        {
            target.SelfAndDescendants().OfType<UiObject>().First(candidate => candidate.Name == name).Ref(out part);
            return target;
        }

        /// <summary>Puts a rounded background behind it.</summary>
        public UiObject On(Color color, float radius = 12) => target.With(Patch(color, radius));

        public UiObject Gap(float spacing)
        {
            target.Find<LinearLayout>()?.Spacing = spacing;
            target.Find<GridLayout>()?.Spacing = spacing;
            return target;
        }

        public UiObject Pad(Insets padding)
        {
            target.Require<LayoutGroup>().Padding = padding;
            return target;
        }

        /// <summary>Places a layout's children, or a text's lines.</summary>
        public UiObject Aligned(Align alignment)
        {
            target.Find<LayoutGroup>()?.Alignment = alignment;
            target.Find<Label>()?.Alignment = alignment;
            return target;
        }

        /// <summary>Whether the children of a row fill its height, or those of a column its width.</summary>
        public UiObject Stretched(bool stretch = true)
        {
            target.Require<LinearLayout>().Stretch = stretch;
            return target;
        }

        /// <summary>Recolours its own graphic: the text, the picture or the background.</summary>
        public UiObject Colored(Color color)
        {
            target.Require<Graphic>().Color = color;
            return target;
        }

        /// <summary>Lets the pointer through to the scene, as overlays and toasts must.</summary>
        public UiObject Untouchable()
        {
            (target.Find<UiGroup>() ?? target.Add(new UiGroup())).BlocksInput = false;
            return target;
        }
    }
}

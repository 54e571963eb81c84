/*
 * Lists the things held during certain clips, as props made of a mesh, the bone that carries it
 * and the clips it belongs to. Loads pairs a carried item with its clip and mesh, and both All and
 * CarryClipOf read it, so the two cannot disagree. Loads and Book must stay above All, which uses
 * them as it is set up.
 */
using Content.Kit;
using Engine.Animation;
using Engine.Rendering;
using Game.Data.Items;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>What appears in a character's hands while it does something.</summary>
internal static class Props
{
    private static readonly Dictionary<ItemId, (AnimationClip Clip, Mesh Mesh)> Loads = new()
    {
        [Items.Gruel] = (Clips.CarryGruel, Bowl(Timber, Stone)),
        [Items.Stew] = (Clips.CarryStew, Bowl(Blue, Ember)),
        [Items.Pie] = (Clips.CarryPie,
            Mesh.Build(m => m.Frustum(default, 0.13, 0.18, 0.06, Steel).Dome((0, 0.06, 0), (0.33, 0.09, 0.33), Straw))),
        [Items.Towel] = (Clips.CarryTowel,
            Mesh.Build(m => m.Box(default, (0.34, 0.11, 0.22), Snow).Box((0.08, -0.005, 0), (0.06, 0.12, 0.23), Teal))),
    };

    /// <summary>
    /// The turn after Mirror tilts the halves opposite ways, which opens the book.
    /// </summary>
    private static readonly Mesh Book = Mesh.Build(m => m.Turn(x: -40).Mirror().Turn(z: 15)
        .Box((0.09, 0, 0), (0.18, 0.02, 0.24), Red).Box((0.08, 0.02, 0), (0.16, 0.02, 0.21), Linen));

    /// <summary>
    /// The drumstick is listed once for each hand, as a prop has a single bone.
    /// </summary>
    public static IReadOnlyList<Prop> All { get; } =
    [
        InHand(Tools.Hammer, Bones.RHand, 90, Clips.Hammer),
        InHand(Tools.Ladle, Bones.RHand, 215, Clips.Stir),
        InHand(Tools.Spoon, Bones.RHand, 120, Clips.Eat),
        InHand(Tools.Sponge, Bones.RHand, 180, Clips.Wash, Clips.Bathe),
        InHand(Tools.Drumstick, Bones.RHand, 150, Clips.Drum),
        InHand(Tools.Drumstick, Bones.LHand, 150, Clips.Drum),
        new(Attachment.Of(Mesh.Build(m => m.At(0, 0.32, 0.22).Turn(x: 148).Add(Tools.Broom))), Bones.Body, Clips.Sweep),
        new(Attachment.Of(Book), Bones.Load, Clips.Read),
        .. Loads.Values.Select(load => new Prop(Attachment.Of(load.Mesh), Bones.Load, load.Clip)),
    ];

    /// <summary>
    /// Throws for an item that has no entry in Loads.
    /// </summary>
    public static AnimationClip CarryClipOf(ItemId item) => Loads[item].Clip;

    /// <param name="pitch">At 180 the thing carries on the line of the arm.</param>
    private static Prop InHand(Mesh tool, string hand, double pitch, params AnimationClip[] clips) =>
        new(Attachment.Of(Mesh.Build(m => m.Turn(x: pitch).Add(tool))), hand, clips);

    /// <summary>
    /// The food lies 0.003 above the bowl's top at 0.11, or the bowl would hide it.
    /// </summary>
    private static Mesh Bowl(Color bowl, Color food) =>
        Mesh.Build(m => m.Frustum(default, 0.09, 0.17, 0.11, bowl).Disc((0, 0.113, 0), 0.14, food, sides: 8));
}

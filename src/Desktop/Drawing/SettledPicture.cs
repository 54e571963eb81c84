using Engine.Rendering;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>What a picture of the settled triangles depends on besides the triangles themselves.</summary>
/// <param name="Projection">The view they are drawn in.</param>
/// <param name="Viewport">Where the scene goes in the window.</param>
/// <param name="Window">The size of the whole window.</param>
/// <param name="Background">What the window is cleared to.</param>
internal readonly record struct SettledLook(Xna.Matrix Projection, Xna.Rectangle Viewport, Xna.Point Window, Xna.Color Background);

/// <summary>What a kept picture shows: the first so many indices and vertices of the settled triangles, in this look.</summary>
internal readonly record struct KeptSettled(SettledLook Look, int IndexCount, int VertexCount)
{
    /// <summary>
    /// Where drawing the settled triangles over this picture must start to give what drawing all of them would, now that the device
    /// was sent this change and holds so many indices; none if the picture no longer serves. Triangles added at the end are drawn
    /// last either way, so those can go over it; anything else that changed is somewhere under what was drawn after it, and serves
    /// only where it is known to show in some parts alone, which are then drawn again.
    /// </summary>
    /// <param name="isConfined">Whether what the change did to the triangles of the picture is known to show in some parts alone.</param>
    public int? FirstToDraw(in SettledLook now, RunChange change, int indexCount, bool isConfined) =>
        now != Look || indexCount < IndexCount || change.FirstVertex < VertexCount || (Reaches(change) && !isConfined) ? null : IndexCount;

    /// <summary>Whether the change is to triangles that this picture shows, so that the parts where it shows must be drawn again.</summary>
    public bool Reaches(RunChange change) => change.FirstIndex < change.EndIndex && change.FirstIndex < IndexCount;

    /// <summary>
    /// Whether to copy the window again once the settled triangles from this index on are drawn: always after drawing them all, and
    /// otherwise once those drawn over the copy come to an eighth of it. Until then, what settled since and leaves again costs no
    /// picture of everything.
    /// </summary>
    public static bool IsWorthCopying(int? firstDrawn, int indexCount) => firstDrawn is not { } first || (indexCount - first) * 8 > first;
}

/// <summary>
/// Keeps a copy of the window, colour and depth, as it is with only the settled triangles drawn on the clear ground, so that a frame
/// in which neither they nor the view changed starts from that copy instead of drawing them all again. A software renderer takes
/// about as long over them as over everything else together, and copies a picture in a fraction of that. The copy is exact, so what
/// is drawn over it looks as it would otherwise.
/// </summary>
internal sealed class SettledPicture : IDisposable
{
    private WindowCopy? copy;
    private KeptSettled? kept;
    private bool isUnavailable;

    /// <summary>Puts the copy in the window in place of clearing it, if the copy serves now.</summary>
    /// <returns>
    /// Where the settled triangles that the copy lacks begin, and whether the parts where the change shows must be drawn again; none if
    /// the window is untouched.
    /// </returns>
    /// <inheritdoc cref="KeptSettled.FirstToDraw" path="/param"/>
    public (int First, bool IsChanged)? TryRestore(in SettledLook now, RunChange change, int indexCount, bool isConfined)
    {
        if (copy is null || kept is not { } shown || shown.FirstToDraw(now, change, indexCount, isConfined) is not { } first)
            return null;
        if (Gl.Copy(copy.Framebuffer, 0, copy.Width, copy.Height))
            return (first, shown.Reaches(change));
        GiveUp();
        return null;
    }

    /// <summary>Copies the window, which now shows this look of the settled triangles and nothing else.</summary>
    public void Keep(in KeptSettled shown)
    {
        kept = null;
        if (isUnavailable || !Prepare(shown.Look.Window))
            return;
        if (Gl.Copy(0, copy!.Framebuffer, copy.Width, copy.Height))
            kept = shown;
        else
            GiveUp();
    }

    /// <summary>Copies parts of the window again, where it now shows what the kept picture's triangles have become.</summary>
    public void KeepParts(ReadOnlySpan<Xna.Rectangle> parts)
    {
        if (copy is null || kept is null)
            return;
        foreach (var part in parts)
        {
            if (!Gl.Copy(0, copy.Framebuffer, part, copy.Height))
            {
                GiveUp();
                return;
            }
        }
    }

    /// <summary>Lets the next frame draw the settled triangles again, as when the frame goes through another target.</summary>
    public void Forget() => kept = null;

    public void Dispose()
    {
        if (copy is not null)
            Gl.Delete(copy);
        copy = null;
    }

    private bool Prepare(Xna.Point window)
    {
        if (copy is not null && copy.Width == window.X && copy.Height == window.Y)
            return true;
        Dispose();
        copy = Gl.CreateWindowCopy(window.X, window.Y);
        if (copy is null)
            GiveUp();
        return copy is not null;
    }

    private void GiveUp()
    {
        (isUnavailable, kept) = (true, null);
        Dispose();
        Log.Warning("The driver cannot copy the window's depth, so the settled part of the scene is drawn again in each frame.");
    }
}

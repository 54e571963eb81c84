/*
 * Calls OpenGL through function pointers looked up by name, to keep a copy of the window's colour
 * and depth and to clear a part of the window. CreateWindowCopy asks the window for its depth
 * layout and makes a framebuffer to match, Copy blits either way between that and the window, and
 * Delete frees it. Callers check CanClearPart before Clear, and a non-null WindowCopy before Copy
 * or Delete. Each call works on the context's current state, which it reads first and puts back at
 * the end.
 */
using Desktop.Windowing;

namespace Desktop.Drawing;

/// <summary>
/// The few OpenGL calls that MonoGame does not offer: a framebuffer laid out as the window's, copies of colour and depth between the two,
/// and clearing a part of the window. Whatever binding or switch they touch is put back, so that MonoGame's idea of the context stays true.
/// </summary>
internal static unsafe class Gl
{
    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ReadFramebufferBinding = 0x8CAA;
    private const int DrawFramebufferBinding = 0x8CA6;
    private const int Renderbuffer = 0x8D41;
    private const int RenderbufferBinding = 0x8CA7;
    private const int FramebufferComplete = 0x8CD5;
    private const int ColorAttachment = 0x8CE0;
    private const int DepthAttachment = 0x8D00;
    private const int DepthStencilAttachment = 0x821A;
    /// <summary>
    /// The window's own buffers are asked about under these two names, while a framebuffer made
    /// here takes the attachment names above.
    /// </summary>
    private const int WindowDepth = 0x1801;
    private const int WindowStencil = 0x1802;
    private const int DepthSize = 0x8216;
    private const int StencilSize = 0x8217;
    private const int ComponentType = 0x8211;
    private const int FloatType = 0x1406;
    private const int Rgba8 = 0x8058;
    private const int Depth16 = 0x81A5;
    private const int Depth24 = 0x81A6;
    private const int Depth32 = 0x81A7;
    private const int Depth32Float = 0x8CAC;
    private const int Depth24Stencil8 = 0x88F0;
    private const int ScissorTest = 0x0C11;
    private const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x100;
    private const int StencilBufferBit = 0x400;
    private const int Nearest = 0x2600;
    private const int ScissorBox = 0x0C10;
    private const int ColorClearValue = 0x0C22;
    private const int ColorWritemask = 0x0C23;
    private const int DepthClearValue = 0x0B73;
    private const int DepthWritemask = 0x0B72;
    private const int StencilClearValue = 0x0B91;
    private const int StencilWritemask = 0x0B98;

    /// <summary>
    /// These pointers are filled when the class's static fields are initialised, and calling one
    /// that is null would crash. CanClearPart and IsAvailable therefore compare them with null
    /// before they are used.
    /// </summary>
    private static readonly delegate* unmanaged<int, int*, void> GetIntegerv =
        (delegate* unmanaged<int, int*, void>)Function("glGetIntegerv");
    private static readonly delegate* unmanaged<int> GetError = (delegate* unmanaged<int>)Function("glGetError");
    private static readonly delegate* unmanaged<int, byte> IsEnabled = (delegate* unmanaged<int, byte>)Function("glIsEnabled");
    private static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Function("glEnable");
    private static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Function("glDisable");
    private static readonly delegate* unmanaged<int, int*, void> GenFramebuffers =
        (delegate* unmanaged<int, int*, void>)Function("glGenFramebuffers");
    private static readonly delegate* unmanaged<int, int*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, int*, void>)Function("glDeleteFramebuffers");
    private static readonly delegate* unmanaged<int, int, void> BindFramebuffer =
        (delegate* unmanaged<int, int, void>)Function("glBindFramebuffer");
    private static readonly delegate* unmanaged<int, int> CheckFramebufferStatus =
        (delegate* unmanaged<int, int>)Function("glCheckFramebufferStatus");
    private static readonly delegate* unmanaged<int, int*, void> GenRenderbuffers =
        (delegate* unmanaged<int, int*, void>)Function("glGenRenderbuffers");
    private static readonly delegate* unmanaged<int, int*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, int*, void>)Function("glDeleteRenderbuffers");
    private static readonly delegate* unmanaged<int, int, void> BindRenderbuffer =
        (delegate* unmanaged<int, int, void>)Function("glBindRenderbuffer");

    private static readonly delegate* unmanaged<int, int, int, int, void> RenderbufferStorage =
        (delegate* unmanaged<int, int, int, int, void>)Function("glRenderbufferStorage");

    private static readonly delegate* unmanaged<int, int, int, int, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, int, void>)Function("glFramebufferRenderbuffer");

    private static readonly delegate* unmanaged<int, int, int, int*, void> GetFramebufferAttachmentParameteriv =
        (delegate* unmanaged<int, int, int, int*, void>)Function("glGetFramebufferAttachmentParameteriv");

    /// <summary>
    /// Takes the source's left, bottom, right and top, then the same four of the destination, then
    /// the buffers to copy and the filter.
    /// </summary>
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Function("glBlitFramebuffer");

    private static readonly delegate* unmanaged<int, float*, void> GetFloatv =
        (delegate* unmanaged<int, float*, void>)Function("glGetFloatv");
    private static readonly delegate* unmanaged<int, byte*, void> GetBooleanv =
        (delegate* unmanaged<int, byte*, void>)Function("glGetBooleanv");
    private static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Function("glScissor");

    private static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Function("glClearColor");

    private static readonly delegate* unmanaged<double, void> ClearDepth = (delegate* unmanaged<double, void>)Function("glClearDepth");
    private static readonly delegate* unmanaged<int, void> ClearStencil = (delegate* unmanaged<int, void>)Function("glClearStencil");
    private static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Function("glColorMask");
    private static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Function("glDepthMask");
    private static readonly delegate* unmanaged<int, void> StencilMask = (delegate* unmanaged<int, void>)Function("glStencilMask");
    private static readonly delegate* unmanaged<int, void> ClearBuffers = (delegate* unmanaged<int, void>)Function("glClear");

    /// <summary>Whether <see cref="Clear"/> can be called.</summary>
    public static bool CanClearPart => GetIntegerv != null && IsEnabled != null && Enable != null && Disable != null && GetFloatv != null
        && GetBooleanv != null && Scissor != null && ClearColor != null && ClearDepth != null && ClearStencil != null && ColorMask != null
        && DepthMask != null && StencilMask != null && ClearBuffers != null;

    /// <summary>
    /// Covers what CreateWindowCopy, Copy and Delete call, so whoever holds a WindowCopy may call
    /// the other two without a check of their own.
    /// </summary>
    private static bool IsAvailable => GetIntegerv != null && GetError != null && IsEnabled != null && Enable != null && Disable != null
        && GenFramebuffers != null && DeleteFramebuffers != null && BindFramebuffer != null && CheckFramebufferStatus != null
        && GenRenderbuffers != null && DeleteRenderbuffers != null && BindRenderbuffer != null && RenderbufferStorage != null
        && FramebufferRenderbuffer != null && GetFramebufferAttachmentParameteriv != null && BlitFramebuffer != null;

    /// <summary>
    /// A framebuffer of this size whose colour and depth are laid out as the window's, so that copies between them are exact.
    /// </summary>
    /// <returns>None where the driver has no such thing.</returns>
    public static WindowCopy? CreateWindowCopy(int width, int height)
    {
        if (!IsAvailable)
            return null;
        // An error left by earlier drawing would otherwise be taken for a missing buffer in
        // Attachment, or for a failure to make the copy.
        ClearErrors();
        // Binding to Framebuffer sets the read and the draw binding together, so both are
        // remembered; they may differ.
        var (read, draw, renderbuffer) = (Get(ReadFramebufferBinding), Get(DrawFramebufferBinding), Get(RenderbufferBinding));
        // Framebuffer 0 is the window, and Attachment asks about whichever is bound.
        BindFramebuffer(Framebuffer, 0);
        var depthBits = Attachment(WindowDepth, DepthSize);
        var stencilBits = Attachment(WindowStencil, StencilSize);
        // A depth of 32 bits can be whole numbers or floating point, and the number of bits alone
        // does not tell which.
        var isFloat = depthBits > 0 && Attachment(WindowDepth, ComponentType) == FloatType;
        // A depth blit needs the same format on both sides, so only exact matches are accepted. A
        // window with 24 bits of depth and 8 of stencil gives Depth24Stencil8; one with 16 and 8
        // matches nothing, gives 0, and the method returns null.
        var depthFormat = (depthBits, stencilBits, isFloat) switch
        {
            (24, 8, false) => Depth24Stencil8,
            (16, 0, false) => Depth16,
            (24, 0, false) => Depth24,
            (32, 0, false) => Depth32,
            (32, 0, true) => Depth32Float,
            _ => 0,
        };

        WindowCopy? copy = null;
        if (depthFormat != 0)
        {
            int framebuffer, color, depth;
            GenFramebuffers(1, &framebuffer);
            GenRenderbuffers(1, &color);
            GenRenderbuffers(1, &depth);
            BindFramebuffer(Framebuffer, framebuffer);
            BindRenderbuffer(Renderbuffer, color);
            // Storage goes to the renderbuffer bound at the moment, so colour is bound, sized and
            // attached before depth takes its place.
            RenderbufferStorage(Renderbuffer, Rgba8, width, height);
            FramebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, color);
            BindRenderbuffer(Renderbuffer, depth);
            RenderbufferStorage(Renderbuffer, depthFormat, width, height);
            // Stencil bits get this far only with Depth24Stencil8, whose single renderbuffer
            // serves as both depth and stencil and so goes to the combined attachment.
            FramebufferRenderbuffer(Framebuffer, stencilBits > 0 ? DepthStencilAttachment : DepthAttachment, Renderbuffer, depth);
            // Wrapped before it is checked, so that Delete can free all three objects if the
            // driver refuses them.
            var made = new WindowCopy(framebuffer, color, depth, width, height);
            // The status tells whether the attachments fit together; the error also catches a call
            // that failed on the way, such as storage for which memory ran out.
            if (CheckFramebufferStatus(Framebuffer) == FramebufferComplete && GetError() == 0)
                copy = made;
            else
                Delete(made);
        }

        // Reached whether or not a copy was made, so the new framebuffer is never left bound.
        BindFramebuffer(ReadFramebuffer, read);
        BindFramebuffer(DrawFramebuffer, draw);
        BindRenderbuffer(Renderbuffer, renderbuffer);
        return copy;
    }

    /// <summary>Copies colour and depth of the whole of one to the other; 0 is the window.</summary>
    /// <returns>Whether the driver took it.</returns>
    public static bool Copy(int from, int to, int width, int height) =>
        Copy(from, to, new Microsoft.Xna.Framework.Rectangle(0, 0, width, height), height);

    /// <summary>Copies colour and depth of a part of one to the same part of the other; 0 is the window.</summary>
    /// <param name="part">In pixels from the top left.</param>
    /// <param name="height">Of both, in pixels.</param>
    /// <returns>Whether the driver took it.</returns>
    public static bool Copy(int from, int to, Microsoft.Xna.Framework.Rectangle part, int height)
    {
        // Leaves only errors raised from here on to decide the result.
        ClearErrors();
        var (read, draw) = (Get(ReadFramebufferBinding), Get(DrawFramebufferBinding));
        // The scissor test also clips blits, so a box left from other drawing would cut the copy
        // short.
        var scissors = IsEnabled(ScissorTest) != 0;
        if (scissors)
            Disable(ScissorTest);
        BindFramebuffer(ReadFramebuffer, from);
        BindFramebuffer(DrawFramebuffer, to);
        // OpenGL counts rows from the bottom. With a height of 600, a part from 100 to 300 below
        // the top becomes bottom 300 and top 500.
        var (left, bottom, right, top) = (part.Left, height - part.Bottom, part.Right, height - part.Top);
        // Both rectangles are the same, so nothing is scaled, and Nearest is the only filter
        // allowed once depth is included. Stencil is not copied.
        BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ColorBufferBit | DepthBufferBit, Nearest);
        // Covers the binds as well as the blit; a failure is only reported, and the state is put
        // back all the same.
        var isTaken = GetError() == 0;
        BindFramebuffer(ReadFramebuffer, read);
        BindFramebuffer(DrawFramebuffer, draw);
        if (scissors)
            Enable(ScissorTest);
        return isTaken;
    }

    /// <summary>
    /// Clears colour, depth and stencil of a part of the window as MonoGame clears all of it, to the colour given, the farthest depth and
    /// no stencil, whatever switches and masks are set; they are left as they were.
    /// </summary>
    /// <param name="part">In pixels from the top left.</param>
    /// <param name="windowHeight">Of the window, in pixels.</param>
    public static void Clear(Microsoft.Xna.Framework.Rectangle part, int windowHeight, Vector4 color)
    {
        // Nothing here binds a framebuffer, so the window must be the one bound for drawing when
        // this is called. All that is changed below is read first.
        var scissors = IsEnabled(ScissorTest) != 0;
        int* box = stackalloc int[4];
        float* oldColor = stackalloc float[4];
        byte* colorMask = stackalloc byte[4];
        // Fills four integers, x, y, width and height from the bottom left, which is why Get, with
        // room for one, is not used.
        GetIntegerv(ScissorBox, box);
        GetFloatv(ColorClearValue, oldColor);
        GetBooleanv(ColorWritemask, colorMask);
        float oldDepth;
        GetFloatv(DepthClearValue, &oldDepth);
        byte depthMask;
        GetBooleanv(DepthWritemask, &depthMask);
        var (oldStencil, stencilMask) = (Get(StencilClearValue), Get(StencilWritemask));

        if (!scissors)
            Enable(ScissorTest);
        // A clear ignores the viewport but obeys the scissor box, which is what confines it to the
        // part. In a window 600 high, a part 200 high that starts 100 from the top has its lower
        // edge at 300.
        Scissor(part.X, windowHeight - part.Bottom, part.Width, part.Height);
        ClearColor(color.X, color.Y, color.Z, color.W);
        ClearDepth(1);
        ClearStencil(0);
        // A clear also obeys the write masks: a channel, depth or stencil bit masked off would
        // keep its old value. All are opened first, with -1 setting every stencil bit.
        ColorMask(1, 1, 1, 1);
        DepthMask(1);
        StencilMask(-1);
        ClearBuffers(ColorBufferBit | DepthBufferBit | StencilBufferBit);

        StencilMask(stencilMask);
        DepthMask(depthMask);
        ColorMask(colorMask[0], colorMask[1], colorMask[2], colorMask[3]);
        ClearStencil(oldStencil);
        ClearDepth(oldDepth);
        ClearColor(oldColor[0], oldColor[1], oldColor[2], oldColor[3]);
        Scissor(box[0], box[1], box[2], box[3]);
        // Where the test was on before, it stays on, with its old box already back.
        if (!scissors)
            Disable(ScissorTest);
    }

    /// <summary>
    /// The names are copied into locals because the driver takes the address of an array, here of
    /// one element. Deleting a framebuffer that is bound returns its binding to the window.
    /// </summary>
    public static void Delete(WindowCopy copy)
    {
        var (framebuffer, color, depth) = (copy.Framebuffer, copy.Color, copy.Depth);
        DeleteFramebuffers(1, &framebuffer);
        DeleteRenderbuffers(1, &color);
        DeleteRenderbuffers(1, &depth);
    }

    /// <summary>
    /// Only for state that is a single integer; a name that yields more would be written past the
    /// local.
    /// </summary>
    private static int Get(int name)
    {
        int value;
        GetIntegerv(name, &value);
        return value;
    }

    /// <summary>
    /// Reads from the framebuffer bound at the time, and gives 0 on an error. Asking for the error
    /// also clears it, so one missing buffer does not spoil the next question.
    /// </summary>
    private static int Attachment(int attachment, int parameter)
    {
        var value = 0;
        GetFramebufferAttachmentParameteriv(Framebuffer, attachment, parameter, &value);

        // A buffer that the window lacks cannot be asked about.
        return GetError() == 0 ? value : 0;
    }

    /// <summary>
    /// Each call to GetError takes away one recorded error. The limit of 8 ends the loop even if
    /// the driver keeps reporting one, as it may without a current context.
    /// </summary>
    private static void ClearErrors()
    {
        for (var stale = 0; stale < 8 && GetError() != 0; stale++)
        {
        }
    }

    private static void* Function(string name) => (void*)Sdl.GetGlFunction(name);
}

/// <summary>A framebuffer made by <see cref="Gl.CreateWindowCopy"/>, with its two renderbuffers.</summary>
internal sealed record WindowCopy(int Framebuffer, int Color, int Depth, int Width, int Height);

/*
 * Mirrors the memory layout of SDL's event union, which Sdl.PollEvent fills in place. Type must be
 * read first, because other fields overlap: offset 20 is MouseX for a mouse event and KeyCode for
 * a key event.
 */
using System.Runtime.InteropServices;

namespace Desktop.Windowing;

internal enum SdlEventType : uint
{
    Quit = 0x100,
    LowMemory = 0x102,
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    Text = 0x303,
    MouseMove = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    Wheel = 0x403,
}

internal enum SdlWindowChange : byte { FocusGained = 12, FocusLost = 13, Close = 14 }

/// <summary>The members of SDL's event union that the game reads; the type says which of them hold.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    [FieldOffset(0)] public SdlEventType Type;
    [FieldOffset(12)] public SdlWindowChange WindowChange;
    [FieldOffset(12)] public fixed byte Utf8[32];
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(24)] public ushort KeyModifiers;
    [FieldOffset(32)] public float WheelNotches;

    public string Text
    {
        get
        {
            // Reads up to the first zero byte, so it holds only for a Text event, whose bytes end
            // in one.
            fixed (byte* text = Utf8)
                return Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
    }
}

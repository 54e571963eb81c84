/*
 * Resolves the names on the command line through Subjects, has one desktop host draw what they
 * give, and writes the contact sheet as a PNG. Names are resolved lazily inside the loop, when the
 * host already exists. The exit code depends on the host's error count alone.
 */
using System.CommandLine;
using Desktop;
using Engine.Rendering;
using Engine.UI;

namespace Playtest.Preview;

/// <summary>Draws models and icons on a contact sheet, without playing.</summary>
internal static class PreviewVerb
{
    private static readonly Argument<string> Output = new("PNG") { Description = "The file to write" };

    private static readonly Argument<string[]> Names = new("NAME")
    {
        Description = "A class of Content or one of its static members (Class.Member) that gives meshes, templates, object trees or "
            + "sprites, singly or in collections; or 'icons'",
        Arity = ArgumentArity.OneOrMore,
    };

    private static readonly Option<int> Size = new("--size") { Description = "Pixels to a picture", DefaultValueFactory = _ => 256 };
    private static readonly Option<float> Yaw = new("--yaw") { Description = "180 is from the front", DefaultValueFactory = _ => 45 };
    private static readonly Option<float> Pitch = new("--pitch") { Description = "90 is from above", DefaultValueFactory = _ => 35 };
    private static readonly Option<bool> Night = new("--night") { Description = "Lights the models as at midnight" };

    public static Command Create()
    {
        var command = new Command("preview", "Draws models and icons on a contact sheet") { Output, Names, Size, Yaw, Pitch, Night };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        // Disposal runs in reverse order, so the host is closed before its data folder is deleted.
        using var data = new ScratchFolder();
        using var host = new DesktopHost(data.Path, seed: 1);
        // A size out of range is adjusted without a message: 8 becomes 16, and 10000 becomes 4096.
        var size = Math.Clamp(arguments.GetValue(Size), 16, 4096);
        var rotation = Rotations.Euler(arguments.GetValue(Pitch), arguments.GetValue(Yaw), 0);
        var sun = new Sun { Intensity = arguments.GetValue(Night) ? 0.15f : 1 };
        new SceneObject { LocalRotation = Sun.DefaultRotation }.Add(sun);
        var lighting = sun.Lighting.ForCameraYaw(arguments.GetValue(Yaw));

        var sheet = new ContactSheet(size);
        foreach (var (name, subject) in arguments.GetRequiredValue(Names).SelectMany(Subjects.Named))
        {
            if (subject is Mesh mesh)
            {
                var picture = host.Photograph(mesh, Viewpoint.Framing(mesh, rotation, aspect: 1), lighting, size, size);
                sheet.Add(picture, name, $"{mesh.TriangleCount} triangles, {mesh.Bounds.Size:0.0} m");
            }
            else if (subject is Sprite sprite)
            {
                // Only a wide sprite is given less than the full size, so that it stays within its
                // cell: an aspect of 2 at 256 pixels gives 128, while an aspect of 0.5 still gives
                // 256.
                sheet.Add(host.Rasterise(sprite, (int)(size / MathF.Max(1, sprite.Aspect))), name);
            }
        }

        // An empty sheet cannot be laid out, so no file is written then, and one already at that
        // path stays as it was.
        if (sheet.Count > 0)
            sheet.Draw().SavePng(arguments.GetRequiredValue(Output));
        return Report.Print(new { pictures = sheet.Count, errors = host.ErrorCount }, foundFault: host.ErrorCount > 0);
    }
}

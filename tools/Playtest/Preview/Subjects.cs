/*
 * Turns a name from the command line into named meshes and sprites. Apart from "icons", names are
 * matched by reflection: Members finds the static members, ValueOf gets their values and Unpack
 * opens templates, object trees and collections until drawable things remain. Getting the values
 * runs game code, namely getters and methods without parameters.
 */
using System.Collections;
using System.Reflection;
using Content;
using Engine.Rendering;
using Engine.UI;

namespace Playtest.Preview;

/// <summary>Finds the meshes and sprites of the game's content by the names they have in the code.</summary>
internal static class Subjects
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] Drawable = [typeof(Mesh), typeof(Template), typeof(SceneObject), typeof(Sprite)];

    public static List<(string Name, object Subject)> Named(string name)
    {
        // The list makes the lazy query run once, here, rather than again for the count and for
        // the caller.
        var found = (name == "icons" ? Icons() : Members(name)).ToList();
        if (found.Count == 0)
            Log.Error($"'{name}' names nothing that can be drawn.");
        return found;
    }

    private static IEnumerable<(string, object)> Icons() => World.Current.Host.Content.List("icons")
        .Select(path => Path.GetFileNameWithoutExtension(path)).Select(icon => (icon, (object)Sprite.Icon(icon)));

    /// <summary>
    /// Names with '&lt;', such as the backing fields of properties, are skipped, or a property's
    /// value would come twice. Types match by simple name, whatever their namespace.
    /// </summary>
    private static IEnumerable<(string, object)> Members(string name) =>
        from type in typeof(GrumblewickGame).Assembly.GetTypes()
        from member in type.GetMembers(Statics)
        where !member.Name.Contains('<') && (name == type.Name || name == $"{type.Name}.{member.Name}")
        from subject in Unpack(member.Name, ValueOf(member))
        select subject;

    /// <summary>
    /// Fields and properties are read whatever their type, as Unpack drops what cannot be drawn,
    /// but a method is called only if its return type may draw.
    /// </summary>
    private static object? ValueOf(MemberInfo member) => member switch
    {
        FieldInfo field => field.GetValue(null),
        PropertyInfo property => property.GetValue(null),
        MethodInfo { IsSpecialName: false, IsGenericMethod: false } method
            when method.GetParameters() is [] && MayDraw(method.ReturnType) => method.Invoke(null, null),
        _ => null,
    };

    private static bool MayDraw(Type type) => Drawable.Any(type.IsAssignableTo) || type.IsAssignableTo(typeof(IEnumerable));

    /// <summary>
    /// A dictionary must be matched before IEnumerable, which it also is, or its entries would be
    /// dropped. Two meshes in an array Walls become "Walls 0" and "Walls 1".
    /// </summary>
    private static IEnumerable<(string, object)> Unpack(string name, object? value) => value switch
    {
        Mesh or Sprite => [(name, value)],
        Template template => Unpack(name, template.Build()),
        SceneObject tree => [(name, tree.BakeMesh())],
        IDictionary map => map.Keys.Cast<object>().SelectMany(key => Unpack($"{name} {key}", map[key])),
        IEnumerable items and not string =>
            items.Cast<object>().SelectMany((item, i) => Unpack($"{name} {(item as SceneObject)?.Name ?? $"{i}"}", item)),
        _ => [],
    };
}

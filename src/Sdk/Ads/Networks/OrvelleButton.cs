/*
 * Holds the sprite, texts and click actions of one native ad, and ends a scene object's role as
 * click target by destroying its box collider, if it has one.
 */
using Engine.Collision;
using Engine.UI;

namespace Orvelle;

/// <summary>The content of one native ad.</summary>
public sealed record OrvelleButton(Sprite Texture, string Text, string Text2, string CallToActionText, Action Action)
{
    public Action<SceneObject>? RegisterIconAsClickable { get; init; }
    public Action<SceneObject>? RegisterLabelAsClickable { get; init; }

    public Sprite GetSprite => Texture;

    public static void UnregisterFromClickable(SceneObject target) => target.Find<BoxCollider>()?.Destroy();
}

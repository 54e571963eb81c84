namespace Engine.UI;

/// <summary>Words for placing a rectangle while declaring it.</summary>
public static class Placement
{
    extension(UiObject target)
    {
        /// <summary>In a layout: exactly this size.</summary>
        public UiObject Sized(float width, float height) => target.Wide(width).Tall(height);

        public UiObject Sized(float side) => target.Sized(side, side);

        public UiObject Wide(float width)
        {
            var element = target.Element;
            element.MinWidth = element.PreferredWidth = width;
            target.SetSize(Orientation.Horizontal, width);
            return target;
        }

        public UiObject Tall(float height)
        {
            var element = target.Element;
            element.MinHeight = element.PreferredHeight = height;
            target.SetSize(Orientation.Vertical, height);
            return target;
        }

        /// <summary>In a layout: this large, or as much larger as the content needs.</summary>
        public UiObject AtLeast(float? width = null, float? height = null)
        {
            (target.Element.MinWidth, target.Element.MinHeight) = (width ?? target.Element.MinWidth, height ?? target.Element.MinHeight);
            return target;
        }

        /// <inheritdoc cref="LayoutElement.Grow"/>
        public UiObject Grow(float share = 1)
        {
            target.Element.Grow = share;
            return target;
        }

        /// <summary>Outside any layout: covers its parent but for the margins.</summary>
        public UiObject Fill(Insets margins = default)
        {
            (target.AnchorMin, target.AnchorMax) = (Vector2.Zero, Vector2.One);
            target.SetOffsets(new Vector2(margins.Left, margins.Bottom), -new Vector2(margins.Right, margins.Top));
            return target.Floating();
        }

        /// <summary>Outside any layout: sits at that place of its parent, shifted right and up, as large as its content.</summary>
        public UiObject Pin(Align place, float x = 0, float y = 0)
        {
            target.AnchorMin = target.AnchorMax = target.Pivot = place.ToShare();
            target.AnchoredPosition = new Vector2(x, y);
            if (target.Find<SizeFitter>() is null)
                target.Add(new SizeFitter { Horizontal = FitMode.PreferredSize, Vertical = FitMode.PreferredSize });
            return target.Floating();
        }

        /// <summary>The parent's layout leaves it to its anchors.</summary>
        public UiObject Floating()
        {
            target.Element.IgnoreLayout = true;
            return target;
        }

        /// <summary>Starts switched off.</summary>
        public UiObject Inactive()
        {
            target.IsActive = false;
            return target;
        }

        public UiObject Named(string name)
        {
            target.Name = name;
            return target;
        }

        /// <summary>The object's layout element, added on first use.</summary>
        public LayoutElement Element => target.Find<LayoutElement>() ?? target.Add(new LayoutElement());
    }
}

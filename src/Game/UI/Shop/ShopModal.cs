using Core.Messaging;
using Core.Rewards;

namespace Game.UI.Shop;

/// <summary>One scrolling list of sections, with a tab for each. While it is open, it presents every reward that is delivered.</summary>
public sealed class ShopModal : Component
{
    /// <summary>The section that crosses this height of the viewport is the one being read.</summary>
    private const float ReadingLine = 1 / 1.5f;

    private const int LayoutFrames = 2;

    [Inject] private StoreCategory categoryToScroll = StoreCategory.None;
    [Inject] private IMessageConsumer<RewardMessage> rewardsConsumer = null!;
    [Inject] private IModalsController modals = null!;
    private StoreCategory previousCategory = StoreCategory.Offers;

    public required ScrollView ScrollRect { get; init; }
    public float ScrollDuration { get; init; }
    public IReadOnlyList<Category> Categories { get; init; } = [];
    public IReadOnlyList<SeparatorCategory> SeparatorCategories { get; init; } = [];

    public UiObject? GetRectForCategory(StoreCategory id) => Categories.FirstOrDefault(category => category.Id == id)?.Content;

    public void ScrollTo(StoreCategory id) => ScrollTo(GetRectForCategory(id));

    /// <summary>Brings the target's top edge to the top of the view, as far as the list goes.</summary>
    public void ScrollTo(UiObject? target)
    {
        if (target is null)
            return;
        var content = ScrollRect.Content;
        var depth = content.Rect.Max.Y - content.FromScreen(target.ScreenRect.Max).Y;
        var position = 1 - Maths.InverseLerp(0, ScrollRect.Range, depth);
        Tween.Kill(ScrollRect);
        Tween.Value(ScrollRect.NormalizedPosition, position, ScrollDuration, value => ScrollRect.NormalizedPosition = value)
            .Eased(Eases.OutQuad).For(ScrollRect);
    }

    public void UpdateSeparatorView(Category category)
    {
        if (category.Id is StoreCategory.Offline or StoreCategory.Financial || category.Id == previousCategory)
            return;
        foreach (var separators in SeparatorCategories)
            separators.Show();
        if (SeparatorCategories.FirstOrDefault(separators => separators.Id == category.Id) is not { } own)
            return;
        own.Hide();
        previousCategory = own.Id;
    }

    /// <summary>Never consumes the message: delivering it is the reward service's business.</summary>
    public bool ReceiveReward(RewardMessage message)
    {
        // The parts of a complex reward follow as messages of their own.
        if (message.Info is ComplexRewardInfo)
            return false;
        // The card of a bonus or a skin has gone by the time the reward arrives.
        var card = SceneObject.FindAllInChildren<RewardUI>(includeInactive: true).FirstOrDefault(card => card.RewardInfo.Enumerate().Contains(message.Info));
        if (card?.RewardIcon.Sprite is { } icon)
            modals.Show<PurchaseModal>(message.Info, new PurchasePicture(icon));
        else
            modals.Show<PurchaseModal>(message.Info);
        return false;
    }

    protected override void OnStart()
    {
        foreach (var category in Categories)
        {
            if (category.Button is not null)
                Listen(category.Button.OnClick, () => Open(category));
        }

        Listen(ScrollRect.OnScrolled, UpdateTabs);
        ScrollOnceLaidOutAsync().Forget();
        rewardsConsumer.Listen(ReceiveReward);
        Lifetime.AtEnd(() => rewardsConsumer.Forget(ReceiveReward));
    }

    private void Open(Category category)
    {
        ScrollTo(category.Content);
        UpdateSeparatorView(category);
    }

    private async Routine ScrollOnceLaidOutAsync()
    {
        await Wait.Frames(LayoutFrames, DestroyToken);
        UpdateTabs();
        ScrollTo(categoryToScroll);
    }

    private void UpdateTabs()
    {
        var view = ScrollRect.Viewport.ScreenRect;
        var line = view.Min.Y + view.Height * ReadingLine;
        foreach (var category in Categories)
        {
            var section = category.Content.ScreenRect;
            category.Button?.Interactable = line > section.Max.Y || line < section.Min.Y;
            if (category.Button is { Interactable: false })
                UpdateSeparatorView(category);
        }
    }

    /// <summary>A section, and its tab if it has one.</summary>
    public sealed record Category(StoreCategory Id, Button? Button, UiObject Content);

    /// <summary>The dividers beside a section's tab, which are hidden while that section is being read.</summary>
    public sealed record SeparatorCategory(StoreCategory Id, IReadOnlyList<SceneObject> Separators)
    {
        public void Show() => Separators.ForEach(separator => separator.IsActive = true);

        public void Hide() => Separators.ForEach(separator => separator.IsActive = false);
    }
}

/*
 * Narrows the item choice of ItemDistributor to food, and sends one message when each source cart
 * is missing or empty.
 */
namespace Game.View.Items;

/// <summary>Serves food, and says so once a meal when there is none.</summary>
public sealed class FoodDistributor : ItemDistributor
{
    [Inject] private FoodInfo info = null!;
    [Inject] private IMessageSender<GameMessage> messageSender = null!;
    [Inject] private ScheduleController schedule = null!;
    private bool hasComplained;

    protected override void OnStart()
    {
        base.OnStart();
        // Other jobs leave the flag as it is; the end of the EatJobId job clears it, so the next
        // failed choice sends the message again.
        Listen(schedule.OnJobFinished, job => hasComplained &= job.Info.Id != info.EatJobId);
    }

    protected override ItemId? ChooseItem(IItemsContainer container) => container.Items.Keys.FirstOrDefault(info.IsFood);

    protected override CartController? ChooseCart()
    {
        var cart = base.ChooseCart();
        if (cart is null && !hasComplained)
        {
            hasComplained = true;
            messageSender.Send(info.NotEnoughFoodMessage);
        }

        return cart;
    }
}

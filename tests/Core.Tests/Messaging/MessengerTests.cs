/*
 * Contrasts two ways of delivery: a broadcast goes to the handlers present, while a strict message
 * is held until one handler consumes it. Both must survive handlers that throw.
 */
using Core.Messaging;

namespace Core.Tests.Messaging;

public sealed class MessengerTests : WorldTest
{
    [Fact]
    public void A_broadcast_reaches_each_live_handler_once_whatever_the_others_do()
    {
        var messenger = new BroadcastMessenger<string>();
        List<string> heard = [];
        var gone = new SceneObject().With(new Ear().Keep(out var ear));
        gone.Spawn();
        // Registered first, so its exception would keep the others from the message if it were not
        // caught.
        messenger.Listen(_ => throw new InvalidOperationException());
        messenger.Listen(ear.Hear);
        messenger.Listen(heard.Add);
        // The same handler a second time; it still hears the message once.
        messenger.Listen(heard.Add);
        gone.Destroy();
        Host.Step();

        messenger.Send("hello");

        Assert.Equal(["hello"], heard);
        Assert.Null(ear.Heard);
        Assert.Contains("while delivering hello", Host.Errors[0].Message);
    }

    [Fact]
    public void A_strict_message_waits_in_order_until_a_new_handler_consumes_it()
    {
        var messenger = new StrictMessenger<int>();
        List<int> offered = [];
        messenger.Send(1);
        messenger.Send(2);
        // Consumes 2 and throws on 1 and 3, which therefore stay waiting.
        messenger.Listen(number => number == 2 ? true : throw new InvalidOperationException());
        messenger.Send(3);

        messenger.Listen(Consume);
        // Finds nothing left: the first registration has taken 1 and 3 in order.
        messenger.Listen(Consume);

        Assert.Equal([1, 3], offered);

        bool Consume(int number)
        {
            offered.Add(number);
            return true;
        }
    }

    private sealed class Ear : Component
    {
        public string? Heard { get; private set; }

        public void Hear(string message) => Heard = message;
    }
}

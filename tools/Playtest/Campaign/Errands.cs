using Content.Headless;
using Engine.Headless;
using Engine.UI;
using Game.UI;
using Game.View.Modules;

namespace Playtest.Campaign;

/// <summary>The ways from wherever the bot is to a window. One that it cannot reach just now, it answers with none.</summary>
internal static class Errands
{
    /// <summary>Enough for the whole chain of lessons.</summary>
    private const int MostMoves = 2000;

    /// <summary>The publisher's dialogs lie over everything, and are not on the stack of windows.</summary>
    private static bool IsPublishers(Button button) => button.SceneObject.FindInParents<UIScope>() is null;

    extension(Bot bot)
    {
        public bool Click(Component? target) => target.IsAlive() && bot.Hands.TryClick(target);

        /// <summary>Sits through any lesson and closes every window, the bank's included, which pays as it closes.</summary>
        /// <exception cref="InvalidOperationException">There is no way back.</exception>
        public void BackToHud()
        {
            for (var moves = 0; moves < MostMoves; moves++)
            {
                if (Scenes.FindAll<Button>().Where(IsPublishers).LastOrDefault(it => bot.Hands.Player.CanClick(it.SceneObject)) is { } ok)
                    bot.Click(ok);
                else if (Lessons.Current is not null)
                    bot.Pupil.Attend();
                else if (Hands.IsAtHud)
                    return;
                else
                    bot.Hands.Dismiss();
                bot.Hands.Pause(0.05);
            }

            throw new InvalidOperationException($"{Hands.FrontWindow} cannot be left: {string.Join(" | ", Player.ReadScreen())}");
        }

        public T? Open<T>(string hudButton) where T : class
        {
            bot.BackToHud();
            var button = Scenes.Find<HUDModal>()?.SceneObject.SelfAndDescendants().FirstOrDefault(part => part.Name == hudButton);
            return bot.Click(button?.FindInChildren<Button>()) ? Hands.InFront<T>() : null;
        }

        public T? Open<T>(ModuleView room) where T : class
        {
            bot.BackToHud();
            return bot.Hands.TryTap(room) ? Hands.InFront<T>() : null;
        }
    }
}

using System.Globalization;
using Core.Extensions;
using Core.UI;
using Engine.UI;
using Game.UI.Bank;
using Game.UI.Locations;
using Game.UI.Units;
using Orvelle.Localization;

namespace Playtest.Shots;

/// <summary>
/// A figure that more than one screen shows. Whenever one of them is pictured, the others are opened over it at that moment, and
/// each must read the same.
/// </summary>
internal sealed record Figure(string Name, IReadOnlyList<Figure.Reading> Readings)
{
    public static IReadOnlyList<Figure> All { get; } =
    [
        // The offline window writes the cap with colons and the lodge card in units, so the window's is read in the card's words.
        new("the offline cap", [
            Read<BankModal>(window => TimeSpan.TryParse(window.DurationLabel?.PlainText.Trim(), CultureInfo.CurrentCulture, out var cap)
                ? cap.ToLocalized().Replace("\u200B", "")
                : window.DurationLabel?.PlainText),
            Read<LocationsModal>(window => window.SceneObject.FindAllInChildren<LocationCard>()
                .FirstOrDefault(card => card.YouAreHere.IsActive)?.LockLabel.Text?.PlainText
                .Replace(Localizator.Get("location_earns_for"), "")),
        ]),

        // Each window writes the bill in its own format, so they are held to the same amount to a tenth.
        new("the wage bill", [
            Read<UnitsStaffModal>(window => Tenths(window.SalaryLabel.Arguments[0] as double?)),
            Read<StatisticsModal>(window =>
                Tenths(double.TryParse(window.StaffIncomeLabel?.PlainText.Trim(), out var wages) ? -wages : null)),
        ]),
    ];

    /// <summary>What disagrees with the top window's figures, each screen opened as the tour's other windows are, by its type.</summary>
    public static IEnumerable<string> CrossExamine(Tour tour)
    {
        foreach (var figure in All)
        {
            if (figure.Readings.FirstOrDefault(reading => reading.Shows(tour.Top)) is not { } shown
                || shown.Take(tour.Top) is not { } value)
                continue;

            foreach (var other in figure.Readings.Where(reading => reading != shown))
            {
                var seen = other.Open(tour);
                if (seen != value)
                    yield return $"{figure.Name} reads '{value}' in {shown.Screen.Name} but '{seen}' in {other.Screen.Name}";
            }
        }
    }

    private static string? Tenths(double? amount) => amount?.ToString("0.#");

    private static Reading Read<T>(Func<T, string?> read) where T : Component =>
        new(typeof(T), window => window.Find<T>() is { } screen ? read(screen)?.Trim() : null,
            tour => tour.Get<IModalsController>().Show<T>());

    public sealed record Reading(Type Screen, Func<SceneObject, string?> Take, Func<Tour, Component?> Show)
    {
        public bool Shows(SceneObject window) => Take(window) is not null;

        /// <summary>Opens the screen over the others, reads it and closes it again.</summary>
        public string? Open(Tour tour)
        {
            if (Show(tour)?.SceneObject is not { } window)
                return null;
            tour.Settle();
            var value = Take(window);
            window.Find<IModal>()?.Hide();
            tour.Settle();
            return value;
        }
    }
}

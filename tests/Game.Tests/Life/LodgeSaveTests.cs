using System.Security.Cryptography;
using Content;
using Content.Headless;
using Orvelle.Persistence;

namespace Game.Tests.Life;

public sealed class LodgeSaveTests : LodgeTest
{
    /// <summary>
    /// The fullest lodge's slot in both forms, as the game has always written it for this state. A faster writer must not move a
    /// byte; a change of the lodge's content or rules, of what a slot keeps or of the file's layout moves the state, and then the
    /// pins are taken again from the writer as it was.
    /// </summary>
    private const string Pinned = "fa4d7483388d59c7 199102b012e7cbb4";

    [Fact]
    public void A_full_lodge_is_saved_byte_for_byte_as_before()
    {
        Travel(Locations.CinderCove);
        FullHouse.FitOut();
        FullHouse.CheckIn();
        Game.Step(300);

        Assert.Equal(Pinned, $"{Hash(secure: true)} {Hash(secure: false)}");

        string Hash(bool secure)
        {
            var file = new MemoryStream();
            Game.Get<Storage>().SlotSerializer.Serialize(Game.Location.Slot, file, secure);
            return Convert.ToHexStringLower(SHA256.HashData(file.ToArray()))[..16];
        }
    }
}

using Content.Headless;
using Game.View.Units;

namespace Playtest.Soak;

/// <summary>Folds the lodge's money and every unit's place and params into one number that is the same in every process.</summary>
internal sealed class Checksum
{
    private const ulong Prime = 0x100000001B3;

    private ulong hash = 0xCBF29CE484222325;

    public void Add(HeadlessGame game)
    {
        Add(game.Money);
        foreach (var unit in game.Get<UnitsView>().UnitViews)
        {
            Add(unit.SceneObject.Position.X);
            Add(unit.SceneObject.Position.Z);
            foreach (var param in unit.Unit.Params)
                Add(param.Value);
        }
    }

    public override string ToString() => $"{hash:x16}";

    private void Add(double value) => hash = BitOperations.RotateLeft(hash ^ BitConverter.DoubleToUInt64Bits(value), 29) * Prime;
}

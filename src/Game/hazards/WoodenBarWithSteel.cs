namespace Ricochet.Game.Hazards;

/// <summary>
/// A reinforced plank. It acts on nothing itself; the enemies it falls or slides onto judge it
/// by its speed as it arrives, which this keeps.
/// </summary>
public sealed class WoodenBarWithSteel : HeavyObject
{
    public const string TAG = "woodenBarWithSteel";
}

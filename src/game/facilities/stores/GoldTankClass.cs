/*
 * Shows the player's gold through the shared tank logic; with the change clips at 0 to 3, its
 * opening clips are 4 to 7 and its fill clips 8 to 11.
 */
namespace Velmora.Game;

/// <summary>The tank for gold.</summary>
public sealed class GoldTankClass : TankBaseClass
{
    protected override NumberInfo PlayerStock => GlobalVariable.GetGoldValue();
    protected override int FirstOpeningClip => Quarters;

    public NumberInfo GetGoldValue() => new(PlayerStock);

    public override string ToJsonString() => _Write(new GoldTankSaveData());

    public override void LoadFromJsonString(string data) => _Read(Json.Read<GoldTankSaveData>(data));
}

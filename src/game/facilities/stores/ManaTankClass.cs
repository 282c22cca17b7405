namespace Velmora.Game;

/// <summary>The tank for mana. Its opening clips serve as its change clips too.</summary>
public sealed class ManaTankClass : TankBaseClass
{
    protected override NumberInfo PlayerStock => GlobalVariable.GetManaValue();
    protected override int FirstOpeningClip => 0;

    public NumberInfo GetManaValue() => new(PlayerStock);

    public override string ToJsonString() => _Write(new ManaTankSaveData());

    public override void LoadFromJsonString(string data) => _Read(Json.Read<ManaTankSaveData>(data));
}

namespace Velmora.Game;

// TODO: the gimmick of event maps.
public partial class GimmickClass : FacilityBaseClass
{
    public string GetTagName() => "";
}

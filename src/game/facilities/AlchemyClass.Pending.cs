namespace Velmora.Game;

// TODO: the alchemy lab.
public partial class AlchemyClass : FacilityBaseClass
{
    public bool IsEndTime() => true;
}

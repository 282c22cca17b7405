/*
 * Reports the kind None and a time that has not ended.
 */
namespace Velmora.Game;

// TODO: the monument.
public partial class MonumentClass : FacilityBaseClass
{
    public MonumentType GetMonumentType() => MonumentType.None;
    public bool IsEndTime() => false;
}

/*
 * Sets itself up from the DecoWindmill table entry, whatever its own facility type is, and runs
 * its countdown only in the Edit scene while it is not stopped.
 */
namespace Velmora.Game;

/// <summary>An event's decoration, which strengthens the player's heroes.</summary>
public sealed class SpecialDecoClass : DecoBaseClass
{
    public SpecialDecoType GetSpDecoType() => SpecialDecoManager.GetSpDecoType(m_eFacilityType);

    protected override void _Initialize() =>
        _SetUpKindAtFirstLevel(MapManager.GetTableItem(FacilityType.DecoWindmill)!, OperationMenuMode.Default);

    protected override void _Process()
    {
        if (m_eSceneType == FactorySceneType.Edit && !m_bAllStop)
            _UpdateCountdown(StaggeredTextHeight);
    }
}

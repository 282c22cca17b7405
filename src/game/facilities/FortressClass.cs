namespace Velmora.Game;

/// <summary>The main building. Its level caps all others and gives the player's resource capacity.</summary>
public sealed class FortressClass : FacilityBaseClass
{
    public override void OnPlaced()
    {
        if (MapManager.GetSceneMode() != SceneMode.Battle)
            GlobalVariable.GetResourceInfoValue().SetMaxValue(GetLevelItem().m_iPramB);
    }

    protected override void _Initialize()
    {
        _SetUpKind(OperationMenuMode.Default);
        _JoinContacts();
    }

    protected override void _OnConstructionComplete()
    {
        MapEditorProc.Current?.m_bTimeUpMessage = true;
        MapManager.UpdateFacilityUpgradeIcon();
        GlobalVariable.MonumentInfoMaxUpdate();
    }
}

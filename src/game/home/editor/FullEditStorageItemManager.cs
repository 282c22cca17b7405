/*
 * Groups stored objects of the same type and level and shows their number. Initialize must run
 * first, since it adds the object that GetFacility returns and IsContains compares with.
 */
namespace Velmora.Game;

/// <summary>One entry of the layout editor's storage: the stored objects of one kind and level.</summary>
public sealed class FullEditStorageItemManager : ButtonBaseClass
{
    private readonly List<FacilityBaseClass> m_pList = [];

    public void Initialize(FacilityBaseClass pFacility)
    {
        Add(pFacility);
        Node.Get<Label>("Rank").Text = MessageManager.GetText(Msg.PRO_RANK, $"{pFacility.m_iLevel + 1}");
        // The model is made once, from the first object; anything but a monument passes the
        // default monument type.
        StorageItemManager.CreateModel(
            Node, pFacility.m_eFacilityType, pFacility.m_iLevel, false, (pFacility as MonumentClass)?.GetMonumentType() ?? default);
    }

    public void Add(FacilityBaseClass pFacility)
    {
        m_pList.Add(pFacility);
        Node.Get<Label>("Label").Text = $"×{m_pList.Count}";
    }

    public FacilityBaseClass GetFacility() => m_pList[0];

    public bool IsContains(FacilityBaseClass pFacility) =>
        pFacility.m_eFacilityType == GetFacility().m_eFacilityType && pFacility.m_iLevel == GetFacility().m_iLevel;
}

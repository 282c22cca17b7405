using System.Collections;

namespace Velmora.Game;

/// <summary>One load of a template ahead of its use. That of a facility ends in the map's model cache.</summary>
public sealed class ResourcesLoadInfo(FacilityType eType = FacilityType.None, int iLevel = 0)
{
    private bool m_bLoad;

    public bool IsLoad() => m_bLoad;

    public IEnumerator Load(string strPath)
    {
        // Not in the caller's own frame, which may be the first that the player sees.
        yield return null;
        if (eType == FacilityType.None)
        {
            Assets.FindTemplate(strPath);
        }
        else
        {
            var pModel = Assets.Create(strPath, active: false).Get<FacilityBaseClass>();
            (pModel.m_eFacilityType, pModel.m_iLevel) = (eType, iLevel);
            MapManager.AddCacheFacility(pModel);
        }

        m_bLoad = true;
        Log.Debug("Load Finish!!");
    }
}

using System.Collections;

namespace Velmora.Game;

public sealed partial class MapEditorProc
{
    /// <summary>A game master empties the storage on the server.</summary>
    public void DeleteStorageOnClick() => Run(DeleteStorage(GlobalVariable.GetPlayerUID()));

    private void _OfferStorageDelete()
    {
        var pButton = m_pStorageMenuMng.Node.Get<Button>("StorageBtnRemove");
        pButton.Node.Active = GlobalVariable.IsGM;
        pButton.Clicked += DeleteStorageOnClick;
    }

    private static IEnumerator DeleteStorage(string uid)
    {
        // Storage records carry the whole list, so one that arrived after the post would undo it.
        var pSync = FacilityAutoUpload.Instance;
        while (!pSync.SendAndWait())
            yield return null;
        pSync.StopAutoUpdate();

        var pRequest = NetworkManager.PostDirect("DeleteFromStorage", new Uid { uid = Encryption.EncryptEncode(uid) });
        yield return pRequest;
        if (pRequest.Error != null)
        {
            pSync.StartAutoUpdate();
            yield break;
        }

        pSync.ClearData();
        GlobalVariable.ReconnectToServer();
    }
}

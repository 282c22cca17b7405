namespace Velmora.Game;

/// <summary>The local store's question. It answers exactly once; going away with its scene counts as a no.</summary>
public sealed class PurchaseSheet : Component, IButtonOwner
{
    private Action<bool>? m_pAnswer;
    private bool m_bConfirmed;

    // Ahead of the scene, so that the back key reaches the sheet first.
    public override int UpdateOrder => -60;

    public static void Open(StoreProduct pProduct, Action<bool> pAnswer)
    {
        var pSheet = Assets.Create("Prefab/UI/PurchaseSheet", Scene.Get(GlobalVariable.AnchorPath));
        pSheet.Get<Label>("Name").Text = ArabicFixer.Fix(pProduct.Title);
        pSheet.Get<Label>("Description").Text = ArabicFixer.Fix(pProduct.Description);
        pSheet.Get<PurchaseSheet>().m_pAnswer = pAnswer;
    }

    public void PikOnButtonClick(Node pButton) => _Close(pButton.Name == "OkBtn");

    protected override void OnUpdate()
    {
        if (Input.TryTakeBack())
            _Close(false);
    }

    protected override void OnDestroy() => m_pAnswer?.Invoke(m_bConfirmed);

    private void _Close(bool bConfirmed)
    {
        m_bConfirmed = bConfirmed;
        SoundManager.Instance.PlaySE(bConfirmed ? SE_LIST.SYS_PURCHASE : SE_LIST.SYS_CANCEL);
        Node.Destroy();
    }
}

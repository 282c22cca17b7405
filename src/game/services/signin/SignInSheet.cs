namespace Velmora.Game;

/// <summary>The local sign-in's question. It answers exactly once: with a name, or with null when it is cancelled.</summary>
public sealed class SignInSheet : Component
{
    private Action<string?>? m_pAnswer;
    private string? m_strName;

    // Ahead of the scene, so that the back key reaches the sheet first.
    public override int UpdateOrder => -60;

    public static void Open(string strTitle, Action<string?> pAnswer)
    {
        var pSheet = Assets.Create("Prefab/StandIns/SignInSheet", null);
        pSheet.Get<Label>("Window/Title").Text = strTitle;
        pSheet.Get<SignInSheet>().m_pAnswer = pAnswer;
    }

    public void Confirm()
    {
        if (Node.Get<TextInput>("Name").Text.Trim() is not { Length: > 0 } strName)
            return;

        m_strName = strName;
        SoundManager.Instance.PlaySE(SE_LIST.SYS_ENTER);
        Node.Destroy();
    }

    public void Cancel()
    {
        SoundManager.Instance.PlaySE(SE_LIST.SYS_CANCEL);
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (Input.TryTakeBack())
            Cancel();
    }

    protected override void OnDestroy() => m_pAnswer?.Invoke(m_strName);
}

namespace Velmora.Game;

/// <summary>Hides the battle's two UI groups until the back key brings them back.</summary>
public sealed class BattleGUIManager : Component
{
    [Setting] public Node? UI;
    [Setting] public Node? GUI;

    public void HideUI() => _Show(false);

    protected override void OnUpdate()
    {
        if (Input.BackHeld)
            _Show(true);
    }

    private void _Show(bool bShow)
    {
        UI?.Active = bShow;
        GUI?.Active = bShow;
    }
}

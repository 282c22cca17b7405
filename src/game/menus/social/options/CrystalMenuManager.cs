namespace Velmora.Game;

/// <summary>The crystals tab: how many the player holds, and how many came from the shop.</summary>
public sealed class CrystalMenuManager : OptionMenuBase
{
    protected override Msg? Title => Msg.OPT_CRYSTAL;

    public override void _Init(MapEditorProc pMapEditor)
    {
        _ShowCount("Hold/Num", GlobalVariable.GetFreeCrystalValue());
        _ShowCount("Charge/Num", GlobalVariable.GetiCrystalValue());
        _ShowCount("Free/Num", GlobalVariable.GetFreeCrystalValue());
    }

    private void _ShowCount(string strLabel, int iCount) =>
        Node.Get<Label>(strLabel).Text = MessageManager.GetText(Msg.OPT_CRYS_NUM, GlobalVariable.NumberSpacing(iCount));
}

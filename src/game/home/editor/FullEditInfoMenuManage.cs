/*
 * Copies the player's name and level to the name plate whenever Reflesh is called, showing
 * GetPlayerLevel plus one.
 */
namespace Velmora.Game;

/// <summary>The layout editor's name plate.</summary>
public sealed class FullEditInfoMenuManage : Component
{
    public void Reflesh()
    {
        var pPlate = Node.Get<PlateMenuBase>("NamePlateUI");
        pPlate.UpdateSliderText($"{GlobalVariable.GetPlayerLevel() + 1}");
        pPlate.UpdatePlateText(GlobalVariable.GetUserName());
    }
}

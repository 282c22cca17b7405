/*
 * Accepts a number, a maximum and a slider text without acting on them.
 */
namespace Velmora.Game;

// TODO: the number plate.
public partial class PlateMenuBase : Component
{
    public void InitNumber(NumberInfo pNumber) { }
    public void SetMaxNumber(int iMax) { }
    public void UpdateSliderText(string strText) { }
}
